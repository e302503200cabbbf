using Tidymart.Game.Core;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Options;
using Tidymart.Game.Levels.Loading;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>
/// The developer's drawer of short cuts. Five quick taps open it, except in a published build, where only the access code
/// typed as the player's name does.
/// </summary>
public sealed partial class CheatPanel : SceneSingleton<CheatPanel>
{
    private const int CoinsPerTap = 1000;
    private const int ItemsPerTap = 10;

    private static readonly BoosterType[] s_Boosters = [BoosterType.Hammer, BoosterType.Bonus, BoosterType.Clock];
    private static readonly SkillType[] s_Skills = [SkillType.Hint, SkillType.TimeStop, SkillType.Shuffle, SkillType.Transform];

    private bool m_IsOn;
    private bool m_UiIsOn = true;

    private static bool IsPublished => GameManager.Instance.Version == BuildKind.Publish;

    public void OnOpen() => SlideAsync(isOn: true).Forget();

    public void OnClose() => SlideAsync(isOn: false).Forget();

    protected override void OnStart()
    {
        m_Gesture.Active = !IsPublished;
        m_Pages.PageChanged += OnPageChange;
    }

    private static void OnAddCoin() => CurrencyManager.Instance.AddCoin(CoinsPerTap);

    private static void OnAddHeart() => LevelManager.Instance.AddHeart(1);

    private static void OnAddBooster() => Array.ForEach(s_Boosters, booster => Player.Boosters.Add(booster, ItemsPerTap));

    private static void OnAddSkill() => Array.ForEach(s_Skills, skill => Player.Skills.Add(skill, ItemsPerTap));

    private static void ShowCheatPiggyBank() => GameManager.Instance.ShowFeature<CheatPiggyBank>();

    private static void ShowCheatTreasureHunt() => GameManager.Instance.ShowFeature<TreasureHuntCheatPopup>();

    /// <summary>
    /// The settings stop game time, on which a scene switch or a chest would wait for good while covering them.
    /// </summary>
    private static void CloseSettings() => GameManager.Instance.Descendants<SettingPanel>().FirstOrDefault()?.OnClose();

    private void OnPageChange() => (m_CheatsTab.IsSelected, m_TestsTab.IsSelected) = (m_Pages.Page == 0, m_Pages.Page == 1);

    private void OnChangeStatus() => SlideAsync(!m_IsOn).Forget();

    /// <summary>The handle stays at the screen's edge after the first opening, but a published build keeps no trace.</summary>
    private async Task SlideAsync(bool isOn)
    {
        (m_Drawer.Active, m_Sheet.Active, m_Gesture.Active, Interactable) = (true, true, false, false);
        OnPageChange();
        await Slide(isOn);
        (m_IsOn, m_Sheet.Active, Interactable) = (isOn, isOn, true);
        m_Drawer.Active = isOn || !IsPublished;
        m_Gesture.Active = !isOn && !IsPublished;
    }

    private void OnLoadLevel()
    {
        if (m_LevelToLoad.Number() is not { } level)
        {
            return;
        }

        if (LevelFiles.Load(level) is null)
        {
            Log.Warning($"Level_{level} is not existing!");
            m_LevelToLoad.Text = "Dont exist!";
            return;
        }

        Player.LevelPlay.level = level;
        DataManager.Instance.Write<LevelPlayData>();
        CloseSettings();
        GameManager.Instance.LoadInGame();
    }

    private void OnChangeUIStatus()
    {
        m_UiIsOn = !m_UiIsOn;
        m_OnOffUi.Text = Phrase.Raw(m_UiIsOn ? "Off UI" : "On UI");
        foreach (var canvas in Scenes.Current.Descendants<Canvas>())
        {
            if (canvas.Layer >= Layers.Hud && canvas.Ancestor<Canvas>() is null)
            {
                canvas.Alpha = m_UiIsOn ? 1 : 0;
            }
        }
    }
}
