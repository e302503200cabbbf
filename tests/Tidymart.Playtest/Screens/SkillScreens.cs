/*
 * Pictures the tutorial, the lessons that introduce the skills, the skill bar, and the skills and
 * boosters at work. The public methods are separate tours, each starting its own game, or one for
 * each level in Lessons. Delays place a picture within an animation, and waits for a text or a
 * button let the game reach the right step first. SlotOf and Cramp reach into the level's shelves
 * to choose or prepare what is pictured.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data.Modules;

namespace Tidymart.Playtest.Screens;

/// <summary>The tutorial, each skill's lesson and effect, and the boosters.</summary>
internal sealed class SkillScreens : ScreenSet
{
    private const int ShuffleLevel = 7;

    public void Tutorial()
    {
        using var game = Playthrough.InTutorial();
        Shoot(game, "first");
        // Shelves and slots count from zero, so this takes the good in the second slot of the
        // third shelf to the third slot of the second. The next move starts from the board that
        // this one leaves.
        Shoot(game.Move(SlotOf(game, 2, 1), SlotOf(game, 1, 2)), "second", after: 1.6f);
        Shoot(game.Move(SlotOf(game, 1, 1), SlotOf(game, 0, 0)), "done", after: 0.3f);
    }

    public void Lessons()
    {
        foreach (var level in new[] { 1, 3, 5, ShuffleLevel })
        {
            using var game = Playthrough.EnteringLevel(level, new() { TutorialState = level });
            Shoot(game.UntilShown("Claim"), $"{level}-gift", isGuided: true);
            game.Tap("Claim");
            // The board is cramped after the gift is claimed and the level is ready, but before
            // TrySkill is awaited, so the picture of the lesson shows the crowded shelves.
            if (level == ShuffleLevel)
            {
                Cramp(game.UntilLevelReady());
            }

            Shoot(game.Until(() => game.CanTap("TrySkill")), $"{level}-try", after: 0.5f, isGuided: true);
        }
    }

    public void Bar()
    {
        var skills = new SkillData { hint = 3, freeHint = 0, freeTimeStop = 0 };
        using var game = Playthrough.InLevel(5, new() { Skills = skills });
        Shoot(game);
        // The tap on a slot is followed by a wait of up to 12 for the hint's text, so the picture
        // depends on the game's recommendation and not on a fixed delay.
        Shoot(game.TapAt(SlotOf(game, 0, 0).ScreenCentre).UntilSays("Finds three", within: 12), "recommended", after: 0.45f);
    }

    public void Effects()
    {
        using var game = Playthrough.InLevel(Playthrough.PlainLevel);
        Shoot(game.TapSkill(SkillType.Hint), "hint", after: 0.6f);
        // No skill is tapped between this picture and the one before, so its delay counts on from
        // there: 0.6 and then 0.4, about a second after the tap. The two shuffle pictures work the
        // same way.
        Shoot(game, "hint-hit", after: 0.4f);
        Shoot(game.TapSkill(SkillType.Transform), "transform", after: 1.1f);
        Shoot(game.Wait(3).TapSkill(SkillType.Shuffle), "shuffle-in", after: 0.3f);
        Shoot(game, "shuffle-out", after: 1.2f);
        Shoot(game.TapSkill(SkillType.TimeStop), "time-stop", after: 2);
    }

    public void Boosters()
    {
        using var game = Playthrough.EnteringLevel(Playthrough.PlainLevel).Picking(Enum.GetValues<BoosterType>());
        Shoot(game.UntilShown("Bonus"), after: 0.45f);
        Shoot(game, "flying", after: 0.9f);
    }

    private static Slot SlotOf(Playthrough game, int shelf, int slot) => game.Level.ShelfHandle.Shelves[shelf].SlotList[slot];

    /// <summary>Fills all front slots but two, and makes every good in them a different one.</summary>
    private static void Cramp(Playthrough game)
    {
        const int Colours = (int)ColorEnum.Mys;
        var level = game.Level;
        // With 7 empty front slots this goes round 5 times, and with two or fewer not at all. The
        // shelf is looked up anew each time, as a fill may have used the last free slot of the one
        // before; locked shelves are passed over.
        for (var spare = level.ShelfHandle.FrontEmptySlotCount - 2; spare > 0; spare--)
        {
            level.ShelfHandle.Shelves.First(shelf => shelf.EmptySlot() > 0 && shelf.LockTurnLeft() == 0).FillOneTime();
        }

        foreach (var (index, item) in level.ItemHandle.Front.Index())
        {
            // Remainder and quotient together give each index a pair of its own. With 10 colours,
            // item 3 gets colour 3 and id 0, and item 23 gets colour 3 and id 2. No two front
            // goods are alike, so none of them can match.
            item.SetData((ColorEnum)(index % Colours), (IdEnum)(index / Colours), isMystery: false);
        }

        game.Do(level.CheckMatch);
    }
}
