namespace Tidymart.Game.Home.Rewards;

public sealed partial class GameRewardPanel
{
    private static readonly Vector2 s_CrateDestination = new(0, -220);

    /// <summary>The rewards come towards the player at the bottom of their swoop.</summary>
    private static readonly Curve s_SwoopZoom = Ease.Through((0, 0), (0.6f, 1.7f), (1, 1));

    /// <summary>The easing of the chest's move on each axis.</summary>
    private static readonly Dictionary<MovementCurve, (Curve X, Curve Y)> s_Movements = new()
    {
        [MovementCurve.Linear] = (Ease.Linear, Ease.Linear),
        [MovementCurve.Jump] = (Ease.OutSine, Ease.InBack),
        [MovementCurve.ArcLeft] = (Ease.InBack, Ease.OutSine),
    };

    private readonly Node m_Background = new Solid(Theme.Night).Fill().Blocking().Faded(0);
    private readonly Node m_Crate = new Node().Fill().Faded(0);
    private readonly Node m_ChestFrame = new();
    private readonly Node m_ItemFrame = new();
    private readonly Node m_Title = new Ribbon("Rewards", Theme.Purple).At(0, 680).Hidden();
    private readonly Node m_ClaimControl = new Node().At(0, -640).Hidden();
    private readonly Particles m_Confetti = Effects.Confetti();

    protected override Node Layout() => new Node
    {
        m_Background,
        m_Crate.With(m_Confetti, m_ChestFrame, m_ItemFrame, m_Title, m_ClaimControl.With(Buttons.Main("Claim", Claim))),
    }.Fill();

    private void ShowControls()
    {
        m_Confetti.Play();
        m_Title.PopIn();
        m_ClaimControl.PopIn(delay: 0.1f);
    }

    /// <summary>Also lifts the darkness, so that the player sees the counters that the rewards fly to.</summary>
    private void HideControls()
    {
        Interactable = false;
        m_Title.PopOut();
        m_ClaimControl.PopOut();
        m_Background.FadeTo(0, ShrinkSeconds).After(FadeSeconds);
    }
}
