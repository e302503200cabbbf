using Tidymart.Game.Core;

namespace Tidymart.Game.Flow.Flights;

/// <summary>The large icon of a reward with its amount, which a chest lines up or a panel holds out and hands over.</summary>
public sealed class ChestRewardItem : RewardItem
{
    private const float UsualSide = 100;
    private const float PopupScale = 2;
    private const float AppearSeconds = 0.5f;
    private const float RelabelSeconds = 0.15f;
    private const float HoldScale = 1.85f;
    private const float GrowSeconds = 0.7f;
    private const float LifeSeconds = 2;

    private readonly Label m_Amount = Texts.Box(Phrase.Empty, Fonts.Small, 140, 48).At(Anchors.Bottom);
    private readonly Particles m_ReachMiddleFx = Effects.Sparkle().Scaled(2.2f);

    public ChestRewardItem()
    {
        Icon.Sized(UsualSide).Add(m_Amount);
        Add(m_ReachMiddleFx);
    }

    public void LoadData(ItemInShop type, int amount)
    {
        LoadData(type, new Vector2(UsualSide));
        m_Amount.Text = Times(amount);
    }

    public void ResetBeforeAppear() => (Scale, Icon.Scale) = (Vector2.Zero, new Vector2(PopupScale));

    /// <summary>Grows while it moves to a world position.</summary>
    public void Appear(Vector2 targetPos)
    {
        this.ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
        this.MoveTo(targetPos, AppearSeconds).Eased(Ease.OutBack);
    }

    public void DisAppear() => this.ScaleTo(0, AppearSeconds).Eased(Ease.InBack);

    /// <summary>Swaps the amount for a new one, with a sparkle.</summary>
    public void DoubleItem(int amount) => new Sequence(m_Amount)
        .Append(m_Amount.ScaleTo(0, RelabelSeconds))
        .Call(() =>
        {
            m_Amount.Text = Times(amount);
            ReachTargetFx.Play();
        })
        .Append(m_Amount.ScaleTo(1, RelabelSeconds).Eased(Ease.OutBack));

    /// <summary>Grows on the spot, on real time, calls back and stays until it is flown.</summary>
    public void ActiveAToHold(ItemInShop itemType, string amountText, Vector2 iconSize, Action? callBack)
    {
        LoadLastLook(itemType, iconSize);
        (m_Amount.Text, Icon.Scale) = (Phrase.Raw(amountText), Vector2.Zero);
        Icon.ScaleTo(HoldScale, GrowSeconds).Eased(Ease.OutBack).RealTime().Then(() =>
        {
            // The callback comes last, so that a flight which it starts takes over from this pulse and not the other way round.
            m_ReachMiddleFx.Play();
            Pulse().RealTime();
            callBack?.Invoke();
        });
    }

    /// <summary>Flies the held icon to a world position, in a time that suits the distance.</summary>
    public void ActiveHoldToB(Vector2 target, Action? callback)
    {
        var seconds = Vector2.Distance(Position, target) / IconSpeed;
        ActiveHoldToB(target, seconds > 0.7f ? 0.8f : Math.Max(seconds, 0.5f), callback);
    }

    public void ActiveHoldToB(Vector2 target, float duration, Action? callback)
    {
        var start = Position;
        Lifetime.Begin(LifeSeconds);
        Pulse().Then(() =>
            FlyArc(start, target, DeepBend, duration, shrink: Ease.InOutSine).Eased(Ease.OutQuad).Then(() => Arrive(callback)));
    }

    private static Phrase Times(int amount) => Phrase.Raw($"x{StringUtility.StandardNumber(amount)}");
}
