/*
 * Builds the fixed parts of a quest's row, which Setup and Refresh then fill and switch on or off
 * to match the quest.
 */
namespace Tidymart.Game.Features.Quests;

public sealed partial class DailyQuestItem
{
    private const float Width = 860;
    private const float Height = 170;
    private const float MiddleWidth = 440;
    private const float ControlX = 304;

    private const float TitleY = 31;
    private const float BarY = -46;
    /// <summary>
    /// The bar's top edge lies at -46 + 26 = -20 and the card's at 85, so the room for the title
    /// has its middle at 32.5.
    /// </summary>
    private const float BarHeight = 52;

    /// <summary>The middle of the room between the top of the card and the bar, which a title of two lines fills.</summary>
    private const float TitleRoomMiddle = ((Height / 2) + BarY + (BarHeight / 2)) / 2;

    private readonly Image m_Surface = Surfaces.Card();
    private readonly RewardCell m_Reward = new(side: 120);
    private readonly Label m_Description =
        Texts.Box(Phrase.Empty, Fonts.Body.Left with { Size = 36 }, MiddleWidth, 90).Named("Description");
    private readonly ProgressBar m_Progress = new(MiddleWidth, BarHeight);
    private readonly Image m_Tick = new Image("icons/tick").Sized(110).Named("Tick");
    /// <summary>
    /// Null until Layout has run, so a quest's state can be shown only after that.
    /// </summary>
    private Node m_GoButton = null!;
    private Node m_ClaimButton = null!;

    /// <summary>
    /// The two buttons and the tick share one place because ShowState activates exactly one: go
    /// until done, claim until claimed, then the tick.
    /// </summary>
    protected override Node Layout() => new Node
    {
        m_Surface,
        m_Reward.At(-346, 6),
        m_Description.At(-46, TitleY),
        m_Progress.At(-46, BarY),
        (m_GoButton = Buttons.Neutral("Go!", GoButton).Sized(204, 116).At(ControlX, 5)),
        (m_ClaimButton = new Node { Buttons.Main("Claim", ClaimButton).Sized(204, 116) }.At(ControlX, 5).Pulsing()),
        m_Tick.At(ControlX, 5),
    }.Sized(Width, Height);
}
