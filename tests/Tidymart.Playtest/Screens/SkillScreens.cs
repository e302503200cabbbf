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
        Shoot(game.Move(game.SlotAt(2, 1), game.SlotAt(1, 2)), "second", after: 1.6f);
        Shoot(game.Move(game.SlotAt(1, 1), game.SlotAt(0, 0)), "done", after: 0.3f);
    }

    public void Lessons()
    {
        foreach (var level in new[] { 1, 3, 5, ShuffleLevel })
        {
            using var game = Playthrough.EnteringLevel(level, new() { TutorialState = level });
            Shoot(game.UntilShown("Claim"), $"{level}-gift", isGuided: true);
            game.Tap("Claim");
            if (level == ShuffleLevel)
            {
                game.UntilLevelReady().CrampBoard();
            }

            Shoot(game.Until(() => game.CanTap("TrySkill")), $"{level}-try", after: 0.5f, isGuided: true);
        }
    }

    public void Bar()
    {
        var skills = new SkillData { hint = 3, freeHint = 0, freeTimeStop = 0 };
        using var game = Playthrough.InLevel(5, new() { Skills = skills });
        Shoot(game);
        Shoot(game.TapAt(game.SlotAt(0, 0).ScreenCentre).UntilSays("Finds three", within: 12), "recommended", after: 0.45f);
    }

    public void Effects()
    {
        using var game = Playthrough.InLevel(Playthrough.PlainLevel);
        Shoot(game.TapSkill(SkillType.Hint), "hint", after: 0.6f);
        Shoot(game, "hint-hit", after: 0.4f);
        Shoot(game.TapSkill(SkillType.Transform), "transform", after: 1.1f);
        Shoot(game.TapSkill(SkillType.Shuffle), "shuffle-in", after: 0.25f);
        Shoot(game, "shuffle-out", after: 1.2f);
        Shoot(game.TapSkill(SkillType.TimeStop), "time-stop", after: 2);
    }

    public void Boosters()
    {
        using var game = Playthrough.EnteringLevel(Playthrough.PlainLevel).Picking(Enum.GetValues<BoosterType>());
        Shoot(game.UntilShown("Bonus"), after: 0.45f);
        Shoot(game, "flying", after: 0.9f);
    }
}
