using Tidymart.Game.Flow;
using Tidymart.Game.Home;

namespace Tidymart.Game.Features.TreasureHunt;

// The hunt's screens, and the turns that it takes on the way out of a level. A flag that others wait on is set only once
// its screen is there, so that one that cannot be made holds nobody up.
public sealed partial class TreasureHuntMgr
{
    /// <summary>Whether the map or the congratulation is taking its turn.</summary>
    public bool isShowing { get; set; }

    /// <summary>Whether the player is being asked about giving the hunt up.</summary>
    public bool isShowingConfirm { get; private set; }

    private bool IsDecided => Data.state is TreasureHuntState.COMPLETE or TreasureHuntState.LOSE;

    /// <summary>What the home screen's button does.</summary>
    public void ShowUI()
    {
        if (Data.state == TreasureHuntState.NOT_STARTED)
        {
            ShowJoinTreasureHuntPopup();
        }
        else if (!IsReceived())
        {
            ShowMainUI();
        }
    }

    public void ShowJoinTreasureHuntPopup() => GameManager.Instance.ShowFeature<TreasureHuntJoinPopup>();

    public void ShowMainUI() => MakeMap().OnOpen();

    public void ShowMainUIWithoutAnim() => MakeMap().OnOpenDone();

    public void ShowCongratulationPopup() => GameManager.Instance.ShowFeature<TreasureHuntCongratulation>();

    /// <summary>Shows a hunt that has been won or lost.</summary>
    /// <returns>Completes when the hunt's screens have closed; at once if there was nothing to show.</returns>
    public Task OnEnterHome() => TakeTurn(IsDecided);

    /// <summary>Shows what leaving a level has done to the hunt.</summary>
    /// <returns><inheritdoc cref="OnEnterHome"/></returns>
    public Task OnExitGameplay() => TakeTurn(IsDecided || IsJoined());

    /// <summary>A loss that has been shown is over.</summary>
    public void OnCloseUI()
    {
        if (Data.state == TreasureHuntState.LOSE)
        {
            Enter(TreasureHuntState.RECEIVED);
            HomePanel.InstanceOrNull?.OnRefresh();
        }
    }

    /// <summary>Gives a level up. A player on the hunt is asked first, and afterwards shown the fall.</summary>
    /// <param name="screen">The screen that gives up; the flow ends with it.</param>
    /// <param name="isFinal">Whether the level is lost whatever the player answers.</param>
    /// <returns>False, with no loss recorded, when the player has thought better of it.</returns>
    public async Task<bool> GiveUpAsync(Node screen, Action recordLoss, bool isFinal = false)
    {
        var wasJoined = IsJoined();
        if (wasJoined && !await ConfirmAsync(screen) && !isFinal)
        {
            return false;
        }

        recordLoss();
        if (wasJoined)
        {
            await screen.Wait.For(OnExitGameplay());
        }

        return true;
    }

    private async Task<bool> ConfirmAsync(Node screen)
    {
        var isConfirmed = true;
        World.Guard(() =>
        {
            var popup = GameManager.Instance.ShowFeature<TreasureHuntLoseConfirmPopup>();
            popup.SetConfirmCallback(() => isConfirmed = true);
            popup.SetCloseCallback(() => isShowingConfirm = false);
            (isConfirmed, isShowingConfirm) = (false, true);
        });
        await screen.Wait.Until(() => !isShowingConfirm);
        return isConfirmed;
    }

    private Task TakeTurn(bool hasNews)
    {
        if (hasNews)
        {
            World.Guard(() =>
            {
                ShowMainUIWithoutAnim();
                isShowing = true;
            });
        }

        return Wait.Until(() => !isShowing);
    }

    private TreasureHuntUI MakeMap()
    {
        EndIfRunOut();
        return GameManager.Instance.ShowFeature<TreasureHuntUI>(forceOpen: false);
    }
}
