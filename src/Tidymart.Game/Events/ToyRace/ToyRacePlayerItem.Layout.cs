namespace Tidymart.Game.Events.ToyRace;

public sealed partial class ToyRacePlayerItem
{
    public const float Height = 228;

    // The stations of a plane, from the middle of the lane. The first and the last are off the screen.
    private const float BeforeStartX = -720;
    private const float StartX = -390;
    private const float FinishX = 330;
    private const float EndX = 720;

    /// <summary>The sky shows through a rival's lane. It would muddy the player's yellow one.</summary>
    private const float RivalLaneAlpha = 0.85f;

    private const float TrackY = -44;
    private const float TagHiddenX = -150;
    private const float TagX = 100;
    private const float TagY = -46;

    // A claim frame stands off the screen, then shows its chest, and in the player's lane its button too.
    private const float FrameHiddenX = 300;
    private const float FrameBotX = 0;
    private const float FrameMainX = -220;

    private readonly Image m_MainPanel = new(new Picture("toy-race/lane", Theme.Paper));
    private readonly Solid m_Contrail = new(ToyRaceTeam.Of(lane).Hue.Light, cornerRadius: 10);
    private readonly Image m_Medal = new Image().Sized(80);
    private readonly Portrait m_Portrait = new(78);
    private readonly Label m_Name = Texts.Line(Phrase.Empty, Fonts.Small, 480);
    private readonly Badge m_Score = new(hue: ToyRaceTeam.Of(lane).Hue) { Name = "Score" };
    private readonly Node m_Tag = new();
    private readonly Label m_Waiting = Texts.Line("Waiting for a rival…", Fonts.Body, 600).Hidden();
    private readonly Label m_Arrived = Texts.Line("Finished the race", Fonts.Large.In(Theme.Green), 420).Hidden();
    private readonly ToyRacePlane m_Plane = new();
    private readonly Node m_Runner = new();
    private readonly Node m_ButtonPlace = new();

    protected override Node Layout() => new Node
    {
        m_MainPanel,
        m_Contrail.Pivoted(Anchors.Left).At(Anchors.Left, -20, TrackY),
        new Image("toy-race/finish-line").At(FinishX + 110, 0),
        m_Waiting,
        m_Arrived.At(-180, TrackY),
        m_Medal.At(Anchors.TopLeft, 52, TagY - 4),
        m_Runner.With(m_Plane.Scaled(0.8f)).At(StartX, TrackY),
        m_Tag.With(new Row(8) { m_Portrait, m_Score, m_Name }.Pivoted(Anchors.Left)).At(Anchors.TopLeft, TagX, TagY),
        m_ButtonPlace.At(Anchors.Right, -100),
    }.Sized(Screen.Size.X, Height);
}
