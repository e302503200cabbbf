/*
 * Offers a new hunt, with the rules on request and a countdown to the end of the day. Play starts
 * the hunt in TreasureHuntMgr, closes this popup and opens the map with its gathering of players.
 * If the countdown runs out first, the popup closes with no hunt joined.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>Invites the player to the day's hunt, until midnight.</summary>
public sealed class TreasureHuntJoinPopup : PopupWithCloseButton
{
    private readonly Pill m_RemainTime = Pill.Countdown(330);

    protected override Node Layout() => new Dialog("Treasure Hunt", hue: Theme.Teal)
    {
        new Image(new Picture("treasure-hunt/view", Theme.Blue))
        {
            new Puppet("island").Play("intro").Queue("idle", loop: true).Scaled(0.5f).At(-285, -90),
            new Puppet("island").Play("intro").Queue("idle", loop: true).Scaled(0.4f).At(295, 40),
            Avatar.OfPlayer().Scaled(0.8f).At(-285, -44).Bobbing(),
            new TreasureIsland().At(0, -26),
            Buttons.Info(ShowTutorial).At(Anchors.TopLeft, 70, -72),
        },
        Texts.Paragraph(
            Phrase.Of("Win {levels} levels in a row and share the treasure!", ("levels", TreasureHuntConst.REQUIRED))),
        m_RemainTime,
        Buttons.Main("Play", OnPlay),
    };

    protected override void OnStart()
    {
        var timer = Add(new TimerUI(m_RemainTime.Label));
        timer.SetFinishedCallback(OnClose);
        timer.StartTimer(Utils.GetSecondToEndDay());
    }

    private static void ShowTutorial() => GameManager.Instance.ShowFeature<TreasureHuntTutorial>();

    private void OnPlay()
    {
        // Joins before the map is shown: this resets the record, draws the new avatar seed and
        // sets isJoining, by which the map knows to play the gathering.
        TreasureHuntMgr.Instance.Join();
        OnClose();
        GameManager.Instance.ShowFeature<TreasureHuntUI>(forceOpen: false).ShowAnimJoin();
    }
}
