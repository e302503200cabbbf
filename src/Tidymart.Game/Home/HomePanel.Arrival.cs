/*
 * Runs the arrival as a chain of awaited steps. When the opening slide ends, OnOpenDone greets the
 * player and then takes the path for a return from a level (OnEndGame) or for a launch
 * (ShowPopup). Both finish in EndArrival, which alone turns taps on, so a step that throws or
 * never completes leaves the screen without input. After a win, stars, golden collection and event
 * tickets follow one another.
 */
using Tidymart.Game.Events;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Arrival;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home;

// What happens between the screen's opening and the first tap. It shows what the level has brought and credits nothing.
public sealed partial class HomePanel
{
    private const float GreetingSeconds = 1.6f;
    private const float StarSide = 250;
    private const float StarFlightSeconds = 0.7f;
    private const float StarCountSeconds = 0.5f;
    private const float TicketGroupGapSeconds = 0.2f;

    /// <summary>
    /// Set by Activate and run as soon as the opening ends, before the greeting and the rewards,
    /// unlike the callback of OnEndGame, which runs last.
    /// </summary>
    private Action? m_Callback;

    /// <summary>Whether the arrival is over, so that the screen takes taps.</summary>
    public bool IsReady => m_PanelGroup.Interactable;

    /// <summary>The arrival after a level, whether it was won, lost or left.</summary>
    public async Task OnEndGame(Action? callback = null)
    {
        if (LevelManager.Instance.IsWin)
        {
            await ShowEffectReceiveStar();
            World.Guard(m_GoldenCollectionBar.RewardAction);
            // RewardAction is not awaited here, so its flag is polled to keep the tickets from
            // flying until its display is over.
            await Wait.Until(() => !m_GoldenCollectionBar.IsShowReceiveGoldenCollection);
            await ShowEffectReceiveEventTicket();
        }

        EndArrival();
        Log.Info($"OnEndGame callback");
        callback?.Invoke();
    }

    public Task ShowEffectReceiveAirRace() => ShowTickets(HomeFeatureType.ToyRace, 1);

    public Task ShowEffectReceivePiggyBank() => ShowTickets(HomeFeatureType.PiggyBank, PiggyBank.CoinsPerWin);

    public Task ShowEffectReceiveStarRush() => ShowTickets(HomeFeatureType.StarRush, LevelManager.Instance.LevelStar);

    private async Task OnOpenDone()
    {
        m_Callback?.Invoke();
        var streak = Player.LevelPlay.winstreak;
        m_PlayButton.Greet(streak);
        if (streak >= 1)
        {
            await Wait.Seconds(GreetingSeconds);
        }

        var isBackFromGame = GameManager.Instance.isBackFromGame;
        // Cleared before the long await, so one return from a level is played once.
        GameManager.Instance.isBackFromGame = false;
        await (isBackFromGame ? OnEndGame() : ShowPopup());
    }

    /// <summary>The arrival at launch.</summary>
    private async Task ShowPopup()
    {
        await TreasureHuntMgr.Instance.OnEnterHome();
        await Wait.EndOfStep();
        EndArrival();
    }

    private void EndArrival()
    {
        m_PanelGroup.Interactable = true;
        OfferMgr.Instance.OnEnterHome();
    }

    private async Task ShowEffectReceiveStar()
    {
        // Turns the star's landing callback into something to await. It must fire only once, as a
        // second SetResult throws.
        var arrival = new TaskCompletionSource();
        var star = m_FxAreaTrans.Add(new StarInHome());
        star.LoadData(LevelManager.Instance.LevelStar);
        star.Activate(new Vector2(StarSide), m_StarChestButton.Target, StarFlightSeconds, arrival.SetResult);
        await Wait.For(arrival.Task);

        m_StarChestButton.ShowAnimUpdateProgress();
        await Wait.Seconds(StarCountSeconds);
        if (Player.Currency.star >= StarChest.Target())
        {
            var closing = new TaskCompletionSource();
            GameManager.Instance.ShowFeature<StarChestPopup>().SetCallback(closing.SetResult);
            await Wait.For(closing.Task);
            // The popup's callback is taken up by the task here, so the refresh that a tap on the
            // chest gets through SetCallback is called by hand.
            OnStarChestClosed();
            Log.Info($"Show Star Chest Popup Complete");
        }
    }

    private async Task ShowEffectReceiveEventTicket()
    {
        List<Task> groups = [];
        if (GameEventManager.Instance.CanAddToyRace())
        {
            groups.Add(ShowEffectReceiveAirRace());
            // Only staggers the starts: the first group is still flying when the piggy bank's sets
            // off 0.2 seconds later, and both are awaited together below.
            await Wait.Seconds(TicketGroupGapSeconds);
        }

        if (PiggyBank.IsInActiveTime())
        {
            groups.Add(ShowEffectReceivePiggyBank());
        }

        await Wait.All(groups);
    }

    /// <summary>Completes when the last ticket has landed; at once if there is no button on show to land on.</summary>
    private Task ShowTickets(HomeFeatureType type, int number) => ButtonOf(type) is { Active: true } button
        ? m_FxAreaTrans.Add(new ReceiveEventTicketHandler()).ShowReceiveTicket(button, type, number)
        : Task.CompletedTask;
}
