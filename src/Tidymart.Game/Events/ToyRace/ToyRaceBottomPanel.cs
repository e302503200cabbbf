using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The toy race under the prepare panel, where everyone keeps the place of their lane.</summary>
public sealed class ToyRaceBottomPanel() : GameEventBottomPanel(ToyRaceLook.Look, () => new ToyRacePlayerBottomItem())
{
    protected override IEnumerable<Node> EndLine() => [new Image("toy-race/finish-line")];

    protected override void FillRows(IReadOnlyList<GameEventPlayerBottomItem> rows)
    {
        foreach (var (ahead, entry) in ((ToyRaceController)Controller).GetListPlayer().Index())
        {
            rows[entry.index].PlayerSet(entry.data, ahead + 1);
        }
    }
}
