using Tidymart.Game.Flow.Skills;

namespace Tidymart.Game.Levels;

// The gift with which each skill is taught on the level that unlocks it.
public sealed partial class Level
{
    /// <summary>The panel of the lessons; it is destroyed once this play has none left to give.</summary>
    public SkillRewardPanel SkillRewardPanel { get; } = new();

    /// <summary>The shuffle is given with its level, but first tried when the board gets stuck.</summary>
    private static bool IsShuffleLessonLeft => !Tutorial.IsShowTutShuffle() && Player.Skills.Free(SkillType.Shuffle);

    /// <summary>Gives this level's gift if it is still due, and hands the board to the player.</summary>
    private async Task TeachSkillAsync()
    {
        var level = Player.LevelPlay.level;
        if (!IsBuilder && Lessons.SkillOf(level) is { } skill && Tutorial.State() <= level)
        {
            Tutorial.SetState(level);
            SkillRewardPanel.Present(skill);
            await Wait.Until(() => SkillRewardPanel.IsDone);
        }
        else if (IsBuilder || level != SkillType.Shuffle.UnlockLevel || !IsShuffleLessonLeft)
        {
            SkillRewardPanel.Destroy();
        }

        DoneStartLevel();
    }

    /// <summary>Has the player try the shuffle on a cramped board, and tells whether that lesson is on.</summary>
    private bool TeachShuffle()
    {
        var isDue = GameHandle.IsReady && SkillRewardPanel.Exists() && IsShuffleLessonLeft;
        if (isDue)
        {
            SkillRewardPanel.Present(SkillType.Shuffle);
        }

        return isDue;
    }
}
