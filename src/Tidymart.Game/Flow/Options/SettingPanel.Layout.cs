using Tidymart.Platform;

namespace Tidymart.Game.Flow.Options;

public sealed partial class SettingPanel
{
    /// <summary>All pages are this high, so that the buttons stay under the finger as they turn.</summary>
    private const float PageHeight = 440;

    private static readonly Picture[] s_Crowns = ["icons/crown-bronze", "icons/crown-silver", "icons/crown-gold"];
    private static readonly Colour s_CrownNotEarned = Colour.Grey(0.5f);

    private Dialog m_Dialog = null!;
    private Puppet m_Mascot = null!;
    private Node m_Switches = null!;
    private Node m_LossesPage = null!;
    private Node m_StreakPage = null!;
    private RewardRow m_Losses = null!;
    private Row m_Crowns = null!;
    private ProgressBar m_WinStreakBar = null!;

    protected override Node Layout() => m_Dialog = m_IsInLevel ? PauseForm() : SettingsForm();

    private static void Topple(Node crown)
    {
        crown.TintTo(s_CrownNotEarned, StreakDrainSeconds).RealTime();
        crown.RotateTo(-24, StreakDrainSeconds).Eased(Ease.OutBounce).RealTime();
        crown.SlideYTo(-14, StreakDrainSeconds).Eased(Ease.OutBounce).RealTime();
    }

    private static Column Switches() => new(Theme.SmallGap)
    {
        new SettingElement(SettingType.Sound, "Sound", "icons/sound"),
        new SettingElement(SettingType.Music, "Music", "icons/music"),
        new SettingElement(SettingType.Vibration, "Vibration", "icons/vibration"),
    };

    private Dialog SettingsForm() => new("Settings", OnClose)
    {
        Counter("flow/counter-radio", "idle_1"),
        Switches(),
        Buttons.Main("Language", OnOpenLanguage, "icons/language").Sized(Dialog.ContentWidth, Buttons.Height),
        new Row(Theme.Gap)
        {
            Buttons.Neutral("Restore", OnRestore, "icons/restore").Sized(376, 120),
            NeedsPrivacyOptions ? [Buttons.Neutral("Privacy", ShowPrivacyOptionsForm, "icons/shield").Sized(376, 120)] : [],
        },
        Texts.Line(Phrase.Of("Version {version}", ("version", PlatformServices.Current.Settings.AppVersion)), Fonts.Caption),
    };

    private Dialog PauseForm() => new("Pause")
    {
        Counter("flow/counter-tea", "idle_sleepy"),
        new Node { (m_Switches = Switches()), (m_LossesPage = LossesPage().Hidden()), (m_StreakPage = StreakPage().Hidden()) }
            .Sized(Dialog.ContentWidth, PageHeight),
        new Row(Theme.Gap)
        {
            Buttons.Warning("Quit", OnBackToHome, "icons/home").Sized(330, Buttons.Height),
            Buttons.Main("Resume", OnClose, "icons/play").Sized(422, Buttons.Height),
        },
    };

    /// <summary>The mascot behind the shop's counter.</summary>
    private Node Counter(Picture things, string mood) => new Node
    {
        new Image("flow/counter-wall"),
        new Node { (m_Mascot = new Puppet("mascot") { IsRealTime = true }.Sized(297, 378).At(-180, -40).Play(mood, loop: true)) }
            .Fill(new Insets(0, -40, 0, 30)).Clipped(),
        new Image(things),
    }.Sized(Dialog.ContentWidth, 320);

    private Column LossesPage() => new(Theme.WideGap)
    {
        Texts.Paragraph("If you leave now, you will lose:"),
        (m_Losses = new RewardRow(side: 230).Named("Losses")),
    };

    private Column StreakPage() => new(Theme.Gap)
    {
        Texts.Paragraph("You will lose your win streak too!"),
        (m_Crowns = new Row(Theme.WideGap)
        {
            s_Crowns.Select((crown, i) => new Image(crown).Sized(190).Tinted(i < WinStreak ? Colour.White : s_CrownNotEarned)),
        }.Named("Crowns")),
        (m_WinStreakBar = new ProgressBar(700, hue: Theme.Orange)),
    };
}
