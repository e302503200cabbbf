/*
 * Follows one day of quests through a single playthrough, so each picture builds on the claims
 * made before it. The login quest is claimed first and the crate previewed. The other quests are
 * then completed by force and claimed, which leads to the chest and its rewards.
 */
using Tidymart.Game.Features.Quests;

namespace Tidymart.Playtest.Screens;

/// <summary>A day of quests, from the first look to the emptied crate.</summary>
internal sealed class QuestScreens : ScreenSet
{
    public void Day()
    {
        using var game = Playthrough.AtHome(new GameSetup { Level = 8 }.WithQuests(
            (TypeQuest.DailyLogin, 0),
            (TypeQuest.WinStreak, 3),
            (TypeQuest.MatchItem, 186),
            (TypeQuest.UseItem, 2),
            (TypeQuest.WatchAds, 0)));
        game.UntilHomeReady().Tap("DailyQuest").Tap("DailyLogin/Claim");
        Shoot(game, after: 3);
        Shoot(game.Tap("Crate"), "preview");

        game.Tap("Close").UntilGone("DailyQuestPanel");
        // Sets a value of 9999 for every kind of quest in place of playing for it. The panel is
        // closed first and opened again afterwards.
        game.Do(() => Array.ForEach(Enum.GetValues<TypeQuest>(), kind => DailyQuestManager.Instance.SetValue(kind, 9999)));
        // Claims the four quests that are left, DailyLogin having been claimed above.
        game.Tap("DailyQuest").Tap("WinStreak/Claim").Tap("MatchItem/Claim").Tap("UseItem/Claim").Tap("WatchAds/Claim");
        Shoot(game, "finished", after: 2.5f);
        Shoot(game.Tap("Crate"), "chest", after: 4.2f);
        Shoot(game.UntilShown("GameRewardPanel/Claim"), "rewards");
        Shoot(game.Tap("Claim"), "flying", after: 1.2f, isGuided: true);
        // The reward panel must be gone before the quests are opened again to show the emptied
        // crate.
        Shoot(game.UntilGone("GameRewardPanel").Tap("DailyQuest"), "opened", after: 1.5f);
    }
}
