using Tidymart.Game.Data;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Flow;

namespace Tidymart.Playtest;

// Short cuts for the progression features.
public sealed partial class Playthrough
{
    /// <summary>Comes home as from a won level in which some golden goods were collected.</summary>
    public Playthrough BringHomeGoldenGoods(int goods) => UntilHomeReady().Do(() =>
    {
        GoldenCollectionManager.Instance.AddSpecial(goods);
        (LevelManager.Instance.IsWin, LevelManager.Instance.LevelStar) = (true, 1);
        GameManager.Instance.LoadHome();
    }).UntilShown("GoldenCollectionPanel");
}
