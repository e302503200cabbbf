/*
 * Builds the two faces of a booster button and animates the marks on the usable one. Layout stacks
 * an active face and a grey locked face, and the LevelLock setter decides which of them is on. The
 * marks start at scale zero or faded out, so the plain icon is all that shows on the active face
 * until Look is assigned. That assignment calls Show, which moves each mark towards the state it
 * belongs to.
 */
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Prepare;

public sealed partial class BoosterButton
{
    public const float Side = 210;

    private const float ChangeSeconds = 0.2f;
    private const float MarkDelaySeconds = 0.15f;

    /// <summary>
    /// LevelLock keeps exactly one of m_Active and m_Deactive on, always the opposite of the other.
    /// </summary>
    private Node m_Active = null!;
    private Node m_Deactive = null!;
    private Node m_ChosenBg = null!;
    private Node m_ChosenIcon = null!;
    private Badge m_AmountFrame = null!;
    private Node m_AdFrame = null!;
    private Node m_FreeLabel = null!;
    private Node m_UnlimitedFrame = null!;
    private Badge m_UnlimitedGroup = null!;
    /// <summary>
    /// The last change of look, kept so that Show can stop it before starting the next.
    /// </summary>
    private Tween? m_Change;

    /// <summary>The tick of a chosen booster, at its corner.</summary>
    public static Node Tick() => Corner(Disc(Theme.Green, "icons/tick")).Named("Chosen");

    public static Image IconOf(BoosterType type) => new Image(ResourceSO.Instance.Of(type).m_Icon).Sized(150).At(0, 10);

    protected override Node Layout() => new Node
    {
        (m_Active = new Node
        {
            Face(Theme.Blue),
            (m_ChosenBg = Face(Theme.Yellow).Faded(0)),
            IconOf(Type),
            (m_ChosenIcon = Tick().Scaled(0)),
            (m_AmountFrame = Corner(new Badge()).Scaled(0)),
            (m_AdFrame = Corner(Disc(Theme.Orange, "icons/plus")).Scaled(0)),
            (m_FreeLabel = new Badge("Free", Theme.Green).At(Anchors.Bottom, 0, 6).Scaled(0)),
            (m_UnlimitedFrame = new Badge(Phrase.Raw("∞"), Theme.Pink).At(Anchors.TopLeft, 16, -16).Scaled(0)),
            (m_UnlimitedGroup = new Badge(hue: Theme.Cocoa).At(Anchors.Bottom, 0, 2).Faded(0).Named("Countdown")),
        }.Fill()),
        (m_Deactive = new Node
        {
            Face(Theme.Grey),
            new Image("icons/lock").Sized(112).At(0, 22),
            new Badge(Phrase.Of("Lv {index}", ("index", Type.LessonLevel)), Theme.Cocoa).At(Anchors.Bottom, 0, 6),
        }.Fill()),
    }.Sized(Side);

    private static Image Face(Palette hue) => Surfaces.Of("kit/button", hue);

    private static Image Disc(Palette hue, Picture icon) =>
        new Image(new Picture("kit/round-button", hue)) { new Image(icon).Sized(48).At(0, 4) }.Sized(76, 82);

    private static T Corner<T>(T mark)
        where T : Node => mark.At(Anchors.TopRight, -16, -16);

    /// <summary>
    /// The delay applies to growing alone. Going from Using to Available, the tick shrinks from 0
    /// to 0.2 s while the amount grows from 0.15 to 0.35 s, so the old mark is nearly gone when the
    /// new one appears.
    /// </summary>
    private static Tween Grow(Node mark, bool isShown, float delay = MarkDelaySeconds) => isShown
        ? mark.ScaleTo(1, ChangeSeconds).Eased(Ease.OutBack).After(delay)
        : mark.ScaleTo(0, ChangeSeconds).Eased(Ease.InBack);

    /// <summary>
    /// As in Grow, hiding starts at once and showing waits for the delay.
    /// </summary>
    private static Tween Fade(Node mark, bool isShown, float delay) =>
        mark.FadeTo(isShown ? 1 : 0, ChangeSeconds).Eased(Ease.Linear).After(isShown ? delay : 0);

    private void Show(BoosterButtonState look)
    {
        var isUnlimited = look == BoosterButtonState.Unlimited;
        // An unlimited booster counts as chosen, so it gets the yellow face and the tick as well
        // as its own two marks.
        var isChosen = isUnlimited || look == BoosterButtonState.Using;

        // A mark that is still waiting to grow must not appear over a later look.
        m_Change?.Kill();
        // Every mark joins each change, including those that should be hidden. The method
        // therefore needs no knowledge of the previous look, and marks caught halfway by the kill
        // are still brought to their end.
        m_Change = new Sequence(m_Active)
            .Join(Grow(m_FreeLabel, look == BoosterButtonState.Free))
            .Join(Grow(m_AmountFrame, look == BoosterButtonState.Available))
            .Join(Grow(m_AdFrame, look == BoosterButtonState.Unavailable))
            .Join(Grow(m_UnlimitedFrame, isUnlimited))
            .Join(Fade(m_UnlimitedGroup, isUnlimited, MarkDelaySeconds))
            .Join(Grow(m_ChosenIcon, isChosen, delay: 0))
            .Join(Fade(m_ChosenBg, isChosen, delay: 0))
            .RealTime();
    }
}
