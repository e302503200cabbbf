using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Boosters;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

// The boosters that the player picked before the level, which act together in the start sequence.
public sealed partial class Level
{
    private const int HammerTriples = 3;
    private const int HammerStars = 6;

    /// <summary>How far to its side a booster's icon stands when the hammer, or only the other icon, takes the middle.</summary>
    private static readonly Vector2 s_BesideHammer = new(180, -10);
    private static readonly Vector2 s_BesideIcon = new(120, -10);

    private bool m_UsingHammer;
    private bool m_UsingClock;
    private bool m_UsingBonus;

    /// <summary>Spends the picked boosters, and completes when all their effects are over.</summary>
    public Task OnUseBooster()
    {
        GameManager.Instance.ResetBooster();
        if (m_UsingHammer || m_UsingClock || m_UsingBonus)
        {
            AudioManager.Instance.Play(AudioEnum.Boosters);
        }

        return Wait.All(
            m_UsingHammer ? OnUseHammer() : Task.CompletedTask,
            m_UsingClock ? OnUseClock() : Task.CompletedTask,
            m_UsingBonus ? OnUseBonus() : Task.CompletedTask);
    }

    /// <summary>A booster's lesson is free; after that, free uses go before owned ones.</summary>
    private static void Spend(BoosterType booster)
    {
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.UseBooster, 1);
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.UseItem, 1);
        LevelReports.BoosterUsed(booster);
        if (Player.LevelPlay.level == booster.LessonLevel && Tutorial.State() == booster.LessonLevel)
        {
            Tutorial.AddState();
            return;
        }

        if (Player.Boosters.Free(booster))
        {
            Player.Boosters.AddFree(booster, -1);
        }
        else
        {
            Player.Boosters.Add(booster, -1);
        }

        BoosterManager.Instance.WriteData();
    }

    private void TakeBoosterPicks()
    {
        var picks = GameManager.Instance;
        (m_UsingHammer, m_UsingClock, m_UsingBonus) = (picks.UsingHammer, picks.UsingClock, picks.UsingBonus);
    }

    private async Task OnUseHammer()
    {
        Spend(BoosterType.Hammer);
        CloudDocumentManager.Instance.UpdateBooster();
        await Wait.Seconds(BeatSeconds);
        Utilities.Shuffle(ItemHandle.Front);
        var heap = Heap(TriplePicker.ToClear(ItemHandle, HammerTriples), static () => Rng.Range(0.5f, 0.7f));

        await StrikeAsync(isBooster: true);
        foreach (var (index, claimed) in heap.Index())
        {
            claimed.Clear();
            if (index % ItemHandle.MatchSize == 0)
            {
                ShelfHandle.OnMatch(claimed.Item.GetFinalId());
            }
        }

        await Wait.Seconds(StarsDelaySeconds);
        SendStars(Position, HammerStars);
        await Wait.Seconds(BeatSeconds);
    }

    private Task OnUseClock() => FlyIconAsync(BoosterType.Clock, Entity.Clock, side: -1);

    private Task OnUseBonus() => FlyIconAsync(BoosterType.Bonus, Entity.Bonus, side: 1);

    /// <param name="side">-1 for left of the middle, 1 for right.</param>
    private async Task FlyIconAsync(BoosterType booster, Entity template, int side)
    {
        Spend(booster);
        var icon = AssetsManager.Instance.Spawn<BoosterIcon>(template, UI.SpecialPool);
        var shift = m_UsingHammer ? s_BesideHammer : m_UsingClock && m_UsingBonus ? s_BesideIcon : Vector2.Zero;
        icon.Offset += shift * new Vector2(side, 1);
        await Wait.Until(() => icon.IsDoneAnim);
        icon.Destroy();
    }
}
