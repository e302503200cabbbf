using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Flow.Languages;

/// <summary>Lets the player pick a language, which takes effect when it is saved.</summary>
public sealed partial class LanguagePanel : BasePopUp
{
    private string m_Code = Strings.DefaultLanguage;

    public override void OnOpen()
    {
        OnLanguageChange(Strings.Language);
        base.OnOpen();
    }

    /// <summary>Only a real change stops the game from following the device's language at later launches.</summary>
    private void OnSave()
    {
        if (m_Code != Strings.Language)
        {
            Strings.Language = m_Code;
            Player.Settings.languageFirstChange = true;
        }

        Player.Settings.language = m_Code;
        DataManager.Instance.Write<GameSettingsData>();
        OnClose();
    }

    private void OnLanguageChange(string code)
    {
        m_Code = code;
        foreach (var bar in Descendants<LanguageBar>())
        {
            bar.OnChangeLanguage(code);
        }
    }
}
