using Tidymart.Game.Home;
using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>The treasure hunt's button on the home screen, with the time left to join or to finish.</summary>
public sealed class EventButton()
    : TimedFeatureButton(HomeFeatureType.TreasureHunt, "treasure-hunt/icon", Theme.Blue, () => Hunt.ShowUI())
{
    private static TreasureHuntMgr Hunt => TreasureHuntMgr.Instance;

    public override bool IsAvailable() => Hunt.IsUnlockFeature() && (Hunt.IsInEventTime() || Hunt.IsJoined());

    protected override void LoadRemainTime()
    {
        Active &= IsAvailable() && !Hunt.IsReceived();
        NoticeIcon.Show(Hunt.Data.state == TreasureHuntState.COMPLETE);
        if (Active && Hunt.GetRemainTime() > 0)
        {
            CountDownTo(Hunt.Deadline());
        }
    }
}
