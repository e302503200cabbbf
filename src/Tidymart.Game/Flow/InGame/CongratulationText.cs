/*
 * Shows one random word of praise in its own colour. On starting, the node picks the word, moves
 * itself sideways if it would stick out of the screen, and plays a single sequence that ends by
 * destroying it.
 */
namespace Tidymart.Game.Flow.InGame;

/// <summary>A word of praise that pops up at a match, floats away and destroys itself.</summary>
public sealed class CongratulationText : Node
{
    private const float Rise = 130;
    private const float RiseSeconds = 1;
    /// <summary>
    /// Used for growing and for shrinking: the plate grows from 0 to 0.25 s and shrinks from 0.75
    /// to 1 s, so it vanishes just as the rise ends.
    /// </summary>
    private const float PopSeconds = 0.25f;

    private static readonly (Phrase Word, Palette Hue)[] s_Praises =
    [
        ("Nice!", Theme.Green),
        ("Great!", Theme.Blue),
        ("Super!", Theme.Orange),
        ("So tidy!", Theme.Teal),
        ("Amazing!", Theme.Purple),
        ("Perfect!", Theme.Pink),
    ];

    /// <summary>
    /// Starts at scale 0, so that the first tween has something to grow from and nothing shows
    /// before it.
    /// </summary>
    private readonly Image m_Plate = new Image().Sized(360, 140).Scaled(0);
    private readonly Label m_Word = Texts.Box(Phrase.Empty, Fonts.Large, 256, 80);

    protected override Node Layout() => m_Plate.With(m_Word);

    protected override void OnStart()
    {
        var (word, hue) = Rng.Pick(s_Praises);
        (m_Word.Text, m_Plate.Picture) = (word, new Picture("effects/praise-plate", hue));
        KeepOnScreen();
        new Sequence(this)
            .Append(this.SlideYTo(Offset.Y + Rise, RiseSeconds).Eased(Ease.InOutSine))
            .Join(m_Plate.ScaleTo(1, PopSeconds).Eased(Ease.OutBack))
            .Insert(RiseSeconds - PopSeconds, m_Plate.ScaleTo(0, PopSeconds).Eased(Ease.InBack))
            .Then(Destroy);
    }

    private void KeepOnScreen()
    {
        // Half the width left over, measured from the middle: on a screen 1080 wide, a node 360
        // wide may be 360 off centre, so an offset of 500 becomes 360. The node must not be wider
        // than the screen, since Math.Clamp throws when its lower bound exceeds its upper.
        var reach = (Screen.Width - Size.X) / 2;
        Offset = Offset with { X = Math.Clamp(Offset.X, -reach, reach) };
    }
}
