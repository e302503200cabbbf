/*
 * Builds the skill button's look and its two highlights, which the other half of the class drives.
 * Layout makes the body, the three stock marks and the level lock; Init calls ShowLevelLock to
 * choose between the marks and the lock, and UpdateUI asks MarkOf which mark to shrink and which
 * to grow. Layout must have run before any of these, since it fills the node fields.
 */
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Skills;

public sealed partial class SkillButton
{
    public const float Side = 184;

    /// <summary>
    /// Both sequences label their loop with this name, by which Highlight sets its passes and
    /// OnStopRecommend switches it off.
    /// </summary>
    private const string Looper = "Looper";
    private const int HighlightPasses = 2;

    private Node m_Body = null!;
    private Button m_Button = null!;
    private Image m_Glow = null!;
    private Node m_LevelActive = null!;
    private Node m_LevelDeactive = null!;
    private Badge m_Amount = null!;
    private Node m_FreeLabel = null!;
    private Badge m_FreeBadge = null!;
    private Node m_BuyMark = null!;

    private EffectSequence RecommendFb => field ??= new(this)
    {
        Effect.Play(0.3f, seconds => m_Glow.FadeTo(1, seconds)),
        Effect.Play(0.3f, seconds => m_Body.ScaleTo(1.12f, seconds).Eased(Ease.OutBack)),
        Effect.Play(0.6f, seconds => m_Body.Rock(7, seconds)),
        Effect.Hold(),
        Effect.Play(0.35f, seconds => m_Glow.FadeTo(0, seconds)),
        Effect.Play(0.35f, seconds => m_Body.ScaleTo(1, seconds).Eased(Ease.InOutSine)),
        Effect.Loop(HighlightPasses).Labelled(Looper),
    };

    private EffectSequence FreeLabelFb => field ??= new(this)
    {
        Effect.Play(0.6f, seconds => m_FreeBadge.Punch(0.35f, seconds)),
        Effect.Play(0.6f, seconds => m_FreeBadge.Rock(14, seconds)),
        Effect.Pause(0.95f),
        Effect.Loop(HighlightPasses).Labelled(Looper),
    };

    /// <summary>A skill's button without any marks.</summary>
    public static Button Face(SkillType skill, Action onClick) =>
        new Button(HueOf(skill), onClick) { Icon = ResourceSO.Instance.Of(skill).m_Icon }.Sized(Side);

    public static Palette HueOf(SkillType skill) => skill switch
    {
        SkillType.Hint => Theme.Green,
        SkillType.TimeStop => Theme.Blue,
        SkillType.Shuffle => Theme.Orange,
        _ => Theme.Purple,
    };

    /// <summary>
    /// The marks start at scale 0, to match the state Unknown, and UpdateUI grows the first one.
    /// The free label's reach of 20 comes from its offsets: 58 - 26 - 12.
    /// </summary>
    protected override Node Layout() => m_Body = new Node
    {
        (m_Glow = new Image("effects/glow").Sized(Side * 2.1f).Tinted(Theme.Yellow.Base).Faded(0)),
        (m_Button = Face(Type, OnUse).With(
            m_LevelActive = new Node
            {
                (m_Amount = new Badge().Scaled(0)),
                // The badge reaches past the button's right side by 20 and grows to the left, past its left side by 12 at most,
                // which keeps it apart from the next button's.
                (m_FreeLabel = new Node
                {
                    new Row { (m_FreeBadge = new Badge("Free", Theme.Pink, Side)) }.Docked(Anchors.Right, 58, 0),
                }.At(-26, 0).Scaled(0)),
                (m_BuyMark = new Badge(Phrase.Raw("+"), Theme.Green).Scaled(0)),
            }.At(Anchors.BottomRight, -12, 16),
            m_LevelDeactive = new Node
            {
                new Image("icons/lock").Sized(88).At(0, 32),
                Texts.Line(Phrase.Of("Lv {index}", ("index", Type.UnlockLevel)), Fonts.Medium, Side - 30).At(0, -40),
            }.Hidden())),
    }.Sized(Side);

    /// <summary>
    /// Unknown has no mark, so the first update has nothing to shrink.
    /// </summary>
    private Node? MarkOf(SkillButtonState state) => state switch
    {
        SkillButtonState.Free => m_FreeLabel,
        SkillButtonState.Available => m_Amount,
        SkillButtonState.Unavailable => m_BuyMark,
        _ => null,
    };

    private void ShowLevelLock()
    {
        (m_LevelActive.Active, m_LevelDeactive.Active) = (!LevelLock, LevelLock);
        // The white tint undoes any dimming from a Lock set before the level lock was known; from
        // then on Lock's setter leaves a level-locked button undimmed.
        if (LevelLock)
        {
            (m_Button.Hue, m_Button.Icon) = (Theme.Grey, null);
            m_Button.TintTo(Colour.White, MarkSeconds);
        }
    }

    /// <summary>
    /// Used when a tap spends stock. Unlike OnStopRecommend, it breaks off in the middle of a pass,
    /// so the sequences' own closing steps may not run, and the glow and the scale must be brought
    /// back to rest here.
    /// </summary>
    private void CutHighlight()
    {
        RecommendFb.Stop();
        FreeLabelFb.Stop();
        m_Glow.FadeTo(0, MarkSeconds).Eased(Ease.Linear);
        m_Body.ScaleTo(1, MarkSeconds);
    }
}
