using Tidymart.Platform;

namespace Tidymart.Game.Flow.Options;

public sealed partial class SettingPanel
{
    /// <summary>All pages are this high, so that the buttons stay under the finger as they turn.</summary>
    private const float PageHeight = 440;

    private Dialog m_Dialog = null!;
    private ShopCounter m_Counter = null!;
    private Node m_Switches = null!;
    private LossPages m_LossPages = null!;

    protected override Node Layout() => m_Dialog = m_IsInLevel ? PauseForm() : SettingsForm();

    private static Column Switches() => new(Theme.SmallGap)
    {
        new SettingElement(SettingType.Sound, "Sound", "icons/sound"),
        new SettingElement(SettingType.Music, "Music", "icons/music"),
        new SettingElement(SettingType.Vibration, "Vibration", "icons/vibration"),
    };

    private Dialog SettingsForm() => new("Settings", OnClose)
    {
        new ShopCounter("flow/counter-radio", "idle_1"),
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
        (m_Counter = new ShopCounter("flow/counter-tea", "idle_sleepy")),
        new Node { (m_Switches = Switches()), (m_LossPages = new LossPages(WinStreak, PageHeight).Hidden()) }
            .Sized(Dialog.ContentWidth, PageHeight),
        new Row(Theme.Gap)
        {
            Buttons.Warning("Quit", OnBackToHome, "icons/home").Sized(330, Buttons.Height),
            Buttons.Main("Resume", OnClose, "icons/play").Sized(422, Buttons.Height),
        },
    };
}
