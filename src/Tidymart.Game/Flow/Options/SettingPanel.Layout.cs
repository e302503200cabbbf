/*
 * Builds one of two dialogs for the same panel: settings outside a level, or the pause form within
 * one. m_IsInLevel must be settled before Layout runs, since it picks the form. Both share the
 * three switches, but only the pause form has pages to turn.
 */
using Tidymart.Platform;

namespace Tidymart.Game.Flow.Options;

public sealed partial class SettingPanel
{
    /// <summary>All pages are this high, so that the buttons stay under the finger as they turn.</summary>
    private const float PageHeight = 440;

    /// <summary>Restore and privacy come after the language, a size down; each has the whole width for its long words.</summary>
    private const float SmallButtonHeight = 110;

    private Dialog m_Dialog = null!;
    /// <summary>
    /// This and the two fields below are filled by PauseForm alone and stay null in the settings
    /// form, so code that uses them must keep to the level.
    /// </summary>
    private ShopCounter m_Counter = null!;
    private Node m_Switches = null!;
    private LossPages m_LossPages = null!;

    protected override Node Layout() => m_Dialog = m_IsInLevel ? PauseForm() : SettingsForm();

    /// <summary>
    /// Three rows of 136 take 408, which leaves 32 of PageHeight for the two gaps.
    /// </summary>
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
        new Column(Theme.SmallGap)
        {
            Buttons.Neutral("Restore", OnRestore, "icons/restore").Sized(Dialog.ContentWidth, SmallButtonHeight),
            NeedsPrivacyOptions
                ? [Buttons.Neutral("Privacy", ShowPrivacyOptionsForm, "icons/shield")
                    .Sized(Dialog.ContentWidth, SmallButtonHeight)]
                : [],
        },
        Texts.Line(Phrase.Of("Version {version}", ("version", PlatformServices.Current.Settings.AppVersion)), Fonts.Caption),
    };

    /// <summary>
    /// The switches and the loss pages lie in the same node, the latter hidden, so that one can
    /// take the other's place without moving the buttons. The dialog gets no close action here,
    /// unlike the settings form; Resume calls OnClose.
    /// </summary>
    private Dialog PauseForm() => new("Pause")
    {
        (m_Counter = new ShopCounter("flow/counter-tea", "idle_sleepy")),
        new Node { (m_Switches = Switches()), (m_LossPages = new LossPages(WinStreak, PageHeight).Hidden()) }
            .Sized(Dialog.ContentWidth, PageHeight),
        new Row(Theme.Gap)
        {
            Buttons.Warning("Quit", OnBackToHome, "icons/home").Sized(350, Buttons.Height),
            Buttons.Main("Resume", OnClose, "icons/play").Sized(402, Buttons.Height),
        },
    };
}
