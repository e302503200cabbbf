using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Prepare;

namespace Tidymart.Playtest;

// Short cuts to the panels before and after a level.
public sealed partial class Playthrough
{
    /// <summary>Opens the prepare panel at home, also at the levels for which Play skips it.</summary>
    public Playthrough OpenPrepare() =>
        Until(() => CanTap("PlayButton")).Do(() => GameManager.Instance.ShowFeature<PreparePanel>());

    /// <summary>Starts the clock with no time left, and returns when the loss shows its panel.</summary>
    public Playthrough RunOutOfTime() => Do(() =>
    {
        Level.OnStartInteract();
        Level.GameHandle.TimeLeft = 0;
    }).Until(() => Shows("RevivePanel") || Shows("PreparePanel"), what: "the loss");

    /// <summary>Wins the level by taking all its goods away.</summary>
    public Playthrough ClearBoard() => Do(() =>
    {
        Level.ItemHandle.Clear();
        Level.CheckWin();
    });
}
