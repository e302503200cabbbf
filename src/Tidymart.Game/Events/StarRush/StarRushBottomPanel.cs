using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The star rush under the prepare panel, with the leader on the left.</summary>
public sealed class StarRushBottomPanel() : GameEventBottomPanel(StarRushLook.Look, () => new StarRushPlayerBottomItem())
{
    protected override void FillRows(IReadOnlyList<GameEventPlayerBottomItem> rows)
    {
        foreach (var (ahead, entry) in ((StarRushController)Controller).GetListPlayerSorted().Index())
        {
            rows[ahead].PlayerSet(entry, ahead + 1);
        }
    }
}
