using Tidymart.Engine.Physics;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Board.Shelves;

/// <summary>A crate in a falling column, with no queue. Emptied, it breaks and returns on top while the pool lasts.</summary>
public sealed class DropShelf : NormalShelf
{
    /// <summary>World units per second.</summary>
    private const float MaxFallSpeed = 8;

    /// <summary>How far above the highest crate of its column a crate comes back, in world units.</summary>
    private const float StackingHeight = 2.7f;

    private const float MassHeightCap = 15;
    private const float ShortestBreakWaitSeconds = 0.2f;
    private const float LongestBreakWaitSeconds = 0.3f;
    private const float FadeSeconds = 0.3f;
    private const float AppearSeconds = 0.4f;
    private const float BrokenScale = 0.8f;
    private const float LandingSquash = 0.04f;

    private Body m_Body = null!;

    /// <summary>True from the moment the shelf is seen empty until it is back.</summary>
    public bool IsDisable { get; private set; }

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public DropShelfData DropData
    {
        get => new(LocalPosition) { m_LockTurn = LockTurnLeft() };
        set => Data = value;
    }

    public override bool CanDeal => !IsDestroyed && !IsLocked;

    public override void Check()
    {
        if (!IsDisable)
        {
            base.Check();
        }
    }

    /// <summary>Breaks an empty crate away at once.</summary>
    public override void PushRow()
    {
        if (IsFrontEmpty && !IsDisable)
        {
            RecycleAsync(Task.CompletedTask).Forget();
        }
    }

    public override void SpawnQueue(int amount, bool minusLayer)
    {
    }

    protected override Node Layout() => ShelfArt.Standalone("board/shelf-drop");

    protected override void OnInitialize()
    {
        base.OnInitialize();
        m_Body = Add(new Body(BoardLevel.Find<Ground>()) { MaxFallSpeed = MaxFallSpeed });
        m_Body.Landed += speed => this.Punch(-LandingSquash * speed / MaxFallSpeed, 0.2f, swings: 2);
    }

    /// <summary>A crate outweighs all that stand above it, so that they follow it and never drive it.</summary>
    protected override void OnUpdate()
    {
        if (m_Body is { IsResting: false })
        {
            m_Body.Mass = MathF.Pow((15.1f - Math.Min(LocalPosition.Y, MassHeightCap)) / 2.8f, 3);
        }
    }

    protected override void OnFoundEmpty()
    {
        Splinter();
        RecycleAsync(Wait.Seconds(Rng.Range(ShortestBreakWaitSeconds, LongestBreakWaitSeconds))).Forget();
    }

    protected override void OnTripleFound(string finalId)
    {
        Splinter();
        base.OnTripleFound(finalId);
    }

    private void Splinter() => AssetsManager.Instance.Spawn<BoardEffect>(Entity.BrokenShelfVFX, null, Position);

    private async Task RecycleAsync(Task breakWait)
    {
        IsDisable = true;
        await WhileBusy(async () =>
        {
            await breakWait;
            await BreakAwayAsync();
            if (MatchLevel.ItemDataAmount > 0)
            {
                await ReappearAsync();
            }
            else
            {
                DestroyNow();
            }
        });
        IsDisable = false;

        // A check after a refill that dealt nothing would only break the crate again, without end.
        if (IsDestroyed || SpawnItem())
        {
            Level.CheckMatch();
        }
    }

    private async Task BreakAwayAsync()
    {
        (IgnoresTouches, m_Body.IsSimulated) = (true, false);
        _ = this.ScaleTo(BrokenScale, FadeSeconds);
        await this.FadeTo(0, FadeSeconds).Eased(Ease.OutCubic);
        LocalPosition = MatchLevel.GetLocalPosLastDrop(LocalPosition.X) + new Vector2(0, StackingHeight);
        await Wait.EndOfStep();
    }

    private async Task ReappearAsync()
    {
        _ = this.FadeTo(1, FadeSeconds).Eased(Ease.InOutSine);
        await this.ScaleTo(1, AppearSeconds).After(FadeSeconds).Eased(Ease.OutBack);
        (IgnoresTouches, m_Body.IsSimulated) = (false, true);
    }

    /// <summary>Deals one to three items, each less likely than the one before; false when none came.</summary>
    private bool SpawnItem()
    {
        var reluctance = 0f;
        foreach (var slot in SlotList)
        {
            if (slot.IsEmpty && Rng.Range(0.1f, 1) > reluctance)
            {
                reluctance = (2 * reluctance) + 0.2f;
                if (DealFront(slot) is null)
                {
                    break;
                }
            }
        }

        return !IsFrontEmpty;
    }
}
