namespace Tidymart.Game.Flow.Win;

/// <summary>An arrow that swings over zones which multiply a win's coins, the more the nearer the middle.</summary>
public sealed class LuckyBar : Node
{
    private const float TripleReach = 113;
    private const float DoubleReach = 275;
    private const float SwingReach = 370;
    private const float SwingSeconds = 1;

    private readonly Image m_Arrow = new Image("win/lucky-arrow").At(0, -66).Named("Arrow");
    private Tween? m_Swing;

    /// <summary>What some coins become with the arrow at a distance from the middle.</summary>
    public static int Multiply(int coins, float arrowX) => Math.Abs(arrowX) switch
    {
        < TripleReach => 3 * coins,
        < DoubleReach => 2 * coins,
        _ => coins + (coins / 2),
    };

    public int Multiply(int coins) => Multiply(coins, m_Arrow.Offset.X);

    public void Swing() => m_Swing = this
        .Animate(0, 2, 2 * SwingSeconds, turn => m_Arrow.Offset = m_Arrow.Offset with { X = SwingReach * float.SinPi(turn) })
        .Eased(Ease.Linear).Loop();

    public void Stop() => m_Swing?.Kill();

    protected override Node Layout() => new Image("win/lucky-bar")
    {
        Zone("x1.5", -338, Fonts.Small),
        Zone("x2", -194, Fonts.Large),
        Zone("x3", 0, Fonts.Title),
        Zone("x2", 194, Fonts.Large),
        Zone("x1.5", 338, Fonts.Small),
        m_Arrow,
    };

    private static Label Zone(string factor, float x, TextStyle style) => new Label(Phrase.Raw(factor), style).At(x, 6);
}
