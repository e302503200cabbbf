/*
 * Lays out the standings page: a stage at the top, a column of rows below it and the buttons at
 * the foot. Two panels share the stage's position, one for a running race and one for the result,
 * and the other half of the class switches between them. The result panel starts empty, because
 * its content depends on the final rank.
 */
using Tidymart.Game.Events.Screens;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.StarRush;

public sealed partial class StarRushJoinPanel
{
    private const float StageY = -450;

    private readonly StarRocket m_Rocket = new();
    private readonly Node m_TopPlayingPanel = new Node().Hidden();
    private readonly Node m_TopFinishedPanel = new() { Name = "Outcome" };
    /// <summary>
    /// Draws nothing itself but marks where the claimed chest starts: (110, StageY + 20) matches
    /// the chest at (110, 20) inside the result panel.
    /// </summary>
    private readonly Node m_RewardIcon = new();
    /// <summary>
    /// Filled by Layout, with the row of place n at index n - 1, so the standings can be set only
    /// after layout.
    /// </summary>
    private List<StarRushPlayerItem> m_PlayerItems = [];
    private Button m_ClaimButton = null!;

    protected override Node Layout() => Page(
        "star-rush/backdrop",
        OnCloseDone,
        m_RewardIcon.At(Anchors.Top, 110, StageY + 20),
        m_TopPlayingPanel.With(m_Rocket.Scaled(1.15f).At(0, -10), Verdict("Win levels to collect stars!"))
            .At(Anchors.Top, 0, StageY),
        m_TopFinishedPanel.At(Anchors.Top, 0, StageY),
        new Ribbon(Look.Title, Theme.Orange, TitleWidth).At(Anchors.Top, 0, -104),
        Clock.At(Anchors.Top, 14, -184),
        new Column(10) { (m_PlayerItems = [.. Enumerable.Range(1, GameEventController.Participants).Select(Row)]) }
            .Docked(Anchors.Top, 0, -706),
        m_ClaimButton = AtFoot(Buttons.Main("Claim", Claim)));

    private static Label Verdict(Phrase text) => Texts.Line(text, Fonts.Medium, 980).At(0, -200);

    private StarRushPlayerItem Row(int place) => new StarRushPlayerItem(Controller, place).Named($"Place{place}");

    /// <summary>
    /// Reads FinalRank while building, so the rank must be set first.
    /// </summary>
    private Node PrizeResult() => new()
    {
        new Image("effects/rays").Sized(520).Tinted(Theme.Yellow.Base).Faded(0.7f).At(110, 20).Spinning(),
        new PlaceBadge(220).Show(FinalRank).At(-170, 20),
        Controller.PrizeOf(FinalRank).Figure(GameChest.Side * 0.8f).Play("idle", loop: true).At(110, 20),
        Verdict(Phrase.Of("You finished #{rank}! Claim your prize!", ("rank", FinalRank))),
    };

    /// <summary>
    /// The medallion backs the badge, which shows a plain number instead of a medal beyond third
    /// place.
    /// </summary>
    private Node EmptyResult() => new()
    {
        new Image(new Picture("home/medallion", Theme.Purple)).Sized(200).At(-170, 20),
        new PlaceBadge(220).Show(FinalRank, isMain: true).At(-170, 20),
        new Puppet("mascot").Play("idle_sad", loop: true).Scaled(0.62f).At(110, 20),
        Verdict("No prize this time. Try again!"),
    };
}
