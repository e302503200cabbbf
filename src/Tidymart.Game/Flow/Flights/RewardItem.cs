namespace Tidymart.Game.Flow.Flights;

/// <summary>A reward on its way to a counter. Its callback runs once: on arrival, or when it is destroyed sooner.</summary>
public class RewardItem : Star
{
    private const float ShakeSeconds = 0.3f;
    private const float PopScale = 1.2f;
    private const float GatherSeconds = 0.5f;
    private const float ZoomSeconds = 0.6f;

    private Action? m_Callback;

    /// <summary>Takes the look of the first catalogue entry of the kind.</summary>
    public void LoadData(ItemInShop type, Vector2 size) => Dress(RewardItemSO.Instance.Of(type), size);

    /// <summary>Pops up on the spot after a delay and flies to the target. Only the move goes on through a pause.</summary>
    public void FlyToTarget(Vector2 target, float movingTime, float delayTime, Action? callback)
    {
        m_Callback = callback;
        var start = Position;
        Icon.Scale = Vector2.Zero;
        Icon.Shake(Vector2.One, ShakeSeconds);
        Icon.ScaleTo(PopScale, ShakeSeconds).Eased(Ease.OutBack).After(delayTime)
            .Then(() => FlyArc(start, target, ShallowBend, movingTime).RealTime().Then(() => Arrive(RunCallback)));
    }

    /// <summary>Zooms in at a middle point, throbs and flies to the target, all on real time.</summary>
    public void ActiveMiddleToB(
        ItemInShop itemType,
        float timeMoving,
        float delayMoving,
        Vector2 size,
        float middleZoom,
        Vector2 middlePos,
        Vector2 target,
        Action? callback)
    {
        m_Callback = callback;
        LoadLastLook(itemType, size);
        this.MoveTo(middlePos, GatherSeconds).Eased(Ease.InOutSine).After(delayMoving).RealTime();
        ZoomAndFlyAsync(middleZoom, Position, target, timeMoving).Forget();
    }

    /// <summary>
    /// Takes the look of the last catalogue entry of the kind, as the flights that dress the icon themselves do.
    /// </summary>
    protected void LoadLastLook(ItemInShop type, Vector2 size) =>
        Dress(RewardItemSO.Instance.m_RewardList.Last(reward => reward.m_Type == type), size);

    protected override void OnDestroy() => RunCallback();

    private void Dress(RewardType look, Vector2 size) =>
        (Icon.Picture, Icon.Size, TrailFx.Tint) = (look.m_Sprite, size, look.m_TrailColor);

    private async Task ZoomAndFlyAsync(float zoom, Vector2 start, Vector2 target, float seconds)
    {
        await Icon.ScaleTo(zoom, ZoomSeconds).Eased(Ease.OutBack).RealTime();
        await Pulse().RealTime();
        await FlyArc(start, target, ShallowBend, seconds, isRealTime: true);
        Arrive(RunCallback);
    }

    private void RunCallback()
    {
        (var callback, m_Callback) = (m_Callback, null);
        callback?.Invoke();
    }
}
