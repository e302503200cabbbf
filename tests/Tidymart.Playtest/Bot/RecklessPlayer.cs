using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow.Skills;

namespace Tidymart.Playtest.Bot;

/// <summary>
/// Moves as fast as input allows, into running animations, and uses skills, pauses, ads and revives at any moment. It
/// makes enough good moves to reach the end of a level, where it shuffles all the more.
/// </summary>
public sealed class RecklessPlayer(Playthrough game, int seed = 0) : BotPlayer(game, seed)
{
    private const string Revive = "RevivePanel/Pay";
    private const int LongestGapSteps = 6;
    private const float LongestHoldSeconds = 1.2f;
    private const float RevivePatienceSeconds = 3;

    /// <summary>With no more items in front than this, the level looks nearly over.</summary>
    private const int FewItems = 12;

    /// <summary>What the player must own to do all that this one does.</summary>
    public static GameSetup Equip(GameSetup setup) => setup with
    {
        Coins = 10_000,
        Skills = new SkillData { hint = 20, timeStop = 2, shuffle = 20, transform = 20 },
        Boosters = new BoosterData { hammer = 1, clock = 1, bonus = 1 },
    };

    protected override void PlayOnBoard()
    {
        // Each case takes the thousandths between its bound and the one before.
        Action turn = Random.Next(1000) switch
        {
            // The last crates can be gone a moment before the hint that emptied them wins the level.
            _ when Level.ShelfHandle.ShelfCount == 0 => LetBoardSettle,
            < 3 => RunDownTheClock,
            < 12 => () => TryTap("InGamePanel/Pause"),
            < 20 => LeaveInMidDrag,
            < 55 => () => UseSkill(Pick(Enum.GetValues<SkillType>())),
            < 80 when Level.ItemHandle.Front.Count <= FewItems => () => UseSkill(SkillType.Shuffle),
            < 100 => HoldOn,
            < 200 => LetBoardSettle,
            < 380 => () => Drag(new Move(AnySlot(), AnySlot()), seconds: 0),
            _ => MoveWell,
        };
        turn();
        Game.Step(Random.Next(LongestGapSteps));
    }

    protected override bool WantsRevive()
    {
        for (var waited = 0; waited < RevivePatienceSeconds && Level.Offer is not null && !Game.CanTap(Revive); waited++)
        {
            ClearTheWay();
            Game.Wait(1);
        }

        return !Level.IsOver || (TryTap(Revive) && Game.Wait(1).Read(() => Level.Offer is null));
    }

    protected override bool ClearTheWay()
    {
        if (Game.Platform.AdOnScreen is { IsClosed: false } && Random.Next(2) == 0)
        {
            Game.WatchAd();
            return true;
        }

        return base.ClearTheWay() || TryTap("SettingPanel/Resume");
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>Also one that is locked, busy or on its way off the screen, but none under the panel's buttons.</summary>
    private Slot AnySlot()
    {
        var slots = Level.ShelfHandle.Shelves.SelectMany(shelf => shelf.SlotList).ToList();
        var band = Eyes.Band;
        var inSight = slots.FindAll(slot => band.Contains(slot.ScreenCentre));
        return Pick(inSight.Count > 0 ? inSight : slots);
    }

    private void MoveWell()
    {
        var planner = Look();
        if ((planner.TowardsMatch() ?? WithoutMatch(planner)) is { } move)
        {
            Drag(move, seconds: 0);
        }
        else
        {
            Game.Step(LongestGapSteps);
        }
    }

    private void UseSkill(SkillType skill)
    {
        if (Game.SkillButton(skill).State is SkillButtonState.Free or SkillButtonState.Available)
        {
            TryTap($"{skill}Skill/Button");
        }
    }

    /// <summary>Keeps an item in the air for long enough that a check, a skill or the loss arrives meanwhile.</summary>
    private void HoldOn() => Drag(new Move(AnySlot(), AnySlot()), Random.NextSingle() * LongestHoldSeconds);

    private void LeaveInMidDrag() =>
        Game.PressAt(AnySlot().ScreenCentre).PauseFor(TimeSpan.FromMinutes(Random.NextDouble())).Release();

    /// <summary>The one thing done behind the game's back: nobody this fast would otherwise run out of time.</summary>
    private void RunDownTheClock() => Level.GameHandle.TimeLeft = Random.NextSingle();

    /// <summary>Gives the referee a chance to look.</summary>
    private void LetBoardSettle() => Game.Step().Until(() => Referee.Of(Level).IsSettled || Time.Delta == 0);
}
