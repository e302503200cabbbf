/*
 * Builds the lesson's nodes and brings its groups in. Lesson lays out everything at once, with the
 * presentation, the skill group and the prompt hidden; ShowText, ShowSkillGroup and ShowPrompt
 * then reveal them as the flow in the other half of the class gets to each. The Claim button and
 * the copy of the skill's button lead back there, through OnClaim and OnTry.
 */
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Flow.Skills;

public sealed partial class SkillRewardPanel
{
    /// <summary>The order in the popups' layer that leaves a revive offer in front of the lesson.</summary>
    private const int BehindPopups = -20;
    private const float GiftY = 260;
    private const float PromptWidth = 720;

    /// <summary>
    /// Lesson assigns all of these anew for each presentation, after the old children are
    /// destroyed, so no node from them should be kept across a Present.
    /// </summary>
    private Node m_Background = null!;
    private Node m_TextGroup = null!;
    private Node m_Words = null!;
    private Node m_SpawnPoint = null!;
    private Node m_SkillGroup = null!;
    private Node m_SkillCopy = null!;
    private Node m_ForceUseGroup = null!;
    private Bubble m_Prompt = null!;

    /// <summary>
    /// Reads m_Type, which must be set first.
    /// </summary>
    private Node Lesson()
    {
        var skill = ResourceSO.Instance.Of(m_Type);
        var theme = DifficultyThemeSO.Instance.Of(Level.Instance.LevelType);
        // The real button's place in the panel's own space. The copy lies right over it, the floor
        // reaches 138 above it (184 * 0.75), and the prompt is placed from it.
        var button = ToLocal(SkillManager.Instance.ButtonOf(m_Type).Position);
        return new Node
        {
            (m_Background = Surfaces.Dim()),
            (m_TextGroup = Presentation(skill).Hidden()),
            (m_SpawnPoint = new Node().At(0, GiftY)),
            (m_SkillGroup = new Node
            {
                Floor(theme, top: button.Y + (SkillButton.Side * 0.75f)),
                (m_SkillCopy = new Node
                {
                    new Image("effects/glow").Sized(SkillButton.Side * 2.1f).Tinted(Theme.Yellow.Base),
                    SkillButton.Face(m_Type, OnTry).Named("TrySkill"),
                }.At(button.X, button.Y)),
            }.Fill().Faded(0).Hidden()),
            (m_ForceUseGroup = Prompt(skill, button).Hidden()),
        }.Fill();
    }

    /// <summary>The stretch of the shop's floor on which the bar stands, lit while all else is dimmed.</summary>
    private static Node Floor(DifficultyTheme theme, float top) => LevelBackdrop
        .Floor(theme.inGame[0], top + (Screen.Height / 2))
        .With(new Solid(Theme.Ink).FillWidth(8).Docked(Anchors.Top));

    private Node Presentation(ResourceDisplaySO skill) => new Node
    {
        new Image("effects/rays").Sized(900).Tinted(SkillButton.HueOf(m_Type).Light).At(0, GiftY).Spinning(),
        Effects.Twinkle(640, 560).At(0, GiftY).Play(),
        (m_Words = new Node
        {
            new Ribbon("New skill!", Theme.Red).At(0, GiftY + 400),
            new Column(Theme.WideGap)
            {
                new Card
                {
                    Texts.Line(skill.m_Name, Fonts.Title.In(SkillButton.HueOf(m_Type))),
                    Texts.Box(skill.m_Description, Fonts.Body, PromptWidth, 130),
                },
                Buttons.Main("Claim", OnClaim),
            }.Pivoted(Anchors.Top).At(0, GiftY - 340),
        }),
    }.Fill();

    private Node Prompt(ResourceDisplaySO skill, Vector2 button)
    {
        // The bubble leans towards the middle of the screen, and its tail makes up for that.
        var lean = button.X * 0.8f;
        // With the button at x = -300 the lean is -240: the bubble stands at -60, and its tail,
        // moved by -240, still points at -300.
        m_Prompt = new Bubble
        {
            Texts.Line(m_Type == SkillType.Shuffle ? "Stuck? Tap to shuffle!" : "Tap to try it!", Fonts.Heading, PromptWidth),
            Texts.Paragraph(skill.m_Description, Fonts.Body, PromptWidth).Sized(PromptWidth, 120),
        }.At(button.X - lean, button.Y + (SkillButton.Side * 0.62f));
        m_Prompt.Tail.Offset += new Vector2(lean, 0);

        // The hand reaches in from the roomier side, since the banner ad lies below.
        var side = -MathF.Sign(button.X);
        // For a button at x = -300 the side is 1, so the hand stands at -255, to the right of it.
        // For one on the right half the side is -1, which mirrors the picture, the turn and the
        // offset together.
        var hand = new Puppet("hand") { IsRealTime = true, Scale = new Vector2(side, 1) * 0.8f }
            .Rotated(40 * side)
            .At(button.X + (45 * side), button.Y - 15)
            .Play("tap", loop: true);
        // m_ForceUseGroup is only assigned once Prompt has returned; the handler reads it when the
        // hand signals, not here.
        hand.Signalled += _ => Effects.Sparkle().PlayOnce(m_ForceUseGroup, hand.Position);
        return new Node { m_Prompt, hand }.Fill();
    }

    private void ShowText()
    {
        m_TextGroup.Active = true;
        m_TextGroup.Faded(0).FadeTo(1, FadeSeconds);
        m_Words.PopIn();
    }

    /// <summary>
    /// Needs no reset to clear, since Lesson makes the group faded. It is shown ahead of the prompt
    /// so that the gift has a button to fly to.
    /// </summary>
    private void ShowSkillGroup()
    {
        m_SkillGroup.Active = true;
        m_SkillGroup.FadeTo(1, FadeSeconds).Eased(Ease.InOutSine);
    }

    private void ShowPrompt()
    {
        m_ForceUseGroup.Active = true;
        m_ForceUseGroup.Faded(0).FadeTo(1, FadeSeconds);
        m_Prompt.PopIn();
    }
}
