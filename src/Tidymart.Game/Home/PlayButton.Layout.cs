/*
 * Draws the play button and holds the movements that Greet and Receive set off. Show must come
 * before Greet, because it picks the crown and shrinks it and the streak's pill to nothing, ready
 * to appear. The hop moves only m_Figure, while the slow pulse belongs to the node around it, so
 * the two do not scale the same node. The particles lie outside the figure and are not stretched
 * by a hop.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Home;

public sealed partial class PlayButton
{
    private const float HopSeconds = 0.36f;

    private readonly Particles m_Sparks = Effects.Sparkle();
    private readonly Particles m_Burst = Effects.MatchBurst();
    private Node m_Figure = null!;
    private Image m_Face = null!;
    private Image m_Crown = null!;
    private Label m_LevelText = null!;
    private Pill m_WinstreakFrame = null!;
    /// <summary>
    /// The latest hop, kept so that a new one can stop it.
    /// </summary>
    private Tween? m_Hop;

    protected override Node Layout() => new Node
    {
        (m_Figure = new Node
        {
            (m_Face = new Image(new Picture("home/play-button", Theme.Green))),
            Texts.Box("Play", Fonts.Display with { Size = 96 }, 420, 130).At(0, 26),
            new Node
            {
                Surfaces.Pill(),
                (m_LevelText = new Label(Phrase.Empty, Fonts.Small).Fill(new Insets(24, 0)).Named("Level")),
            }.Sized(440, 62).At(0, -82),
            Effects.Twinkle(500, 170).Play(),
            (m_Crown = new Image().Sized(130).At(-225, 120).Rotated(22).Named("Crown")),
            (m_WinstreakFrame = new Pill("icons/flame", width: 190, height: 72).At(175, 120).Named("WinStreak")),
        }),
        m_Burst,
        m_Sparks,
    }.Sized(560, 240).Pulsing(0.025f);

    private static (Phrase Word, Palette Hue) LookOf(LevelType type) => type switch
    {
        LevelType.Hard => ("Hard", Theme.Red),
        LevelType.Bonus => ("Bonus level", Theme.Blue),
        LevelType.SuperHard => ("Super Hard", Theme.Purple),
        _ => ("Easy", Theme.Green),
    };

    /// <summary>
    /// A streak of 1 is bronze, 2 silver, 3 or more gold; 0 has no crown.
    /// </summary>
    private static Picture? CrownOf(int winStreak) => winStreak switch
    {
        >= MaxCrown => new Picture("icons/crown-gold"),
        2 => new Picture("icons/crown-silver"),
        1 => new Picture("icons/crown-bronze"),
        _ => default(Picture?),
    };

    private void Hop(int times)
    {
        // Two hops at once would pull the figure both ways. Stopping one in mid-air is harmless to
        // the pose, since the new hop also ends at scale 1 and height 0.
        m_Hop?.Kill();
        m_Hop = new Sequence(this)
            .Append(m_Figure.ScaleTo(new Vector2(0.96f, 1.08f), HopSeconds / 2).Eased(Ease.OutQuad))
            .Join(m_Figure.SlideYTo(26, HopSeconds / 2).Eased(Ease.OutQuad))
            .Append(m_Figure.ScaleTo(1, HopSeconds / 2).Eased(Ease.OutBack))
            .Join(m_Figure.SlideYTo(0, HopSeconds / 2).Eased(Ease.InQuad))
            .Loop(times)
            .RealTime();
    }

    /// <summary>
    /// The sound, the rocking and the sparks wait until the crown has fully popped in.
    /// </summary>
    private void DropCrown() => m_Crown.PopIn(HopSeconds).Then(() =>
    {
        AudioManager.Instance.Play(AudioEnum.Twinkle_2);
        m_Crown.Rock(14, 0.6f).RealTime();
        m_Sparks.Play();
    });
}
