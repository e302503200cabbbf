/*
 * Builds the picture of the loading screen: a shop with two cabinets, the mascot, the logo and the
 * bar with its percentage. The goods are laid out hidden, and StockShelves reveals them in step
 * with the bar, while Entrance brings in the logo before the bar starts. Layout fills the node
 * fields, so it has to run before either of them.
 */
using Tidymart.Game.Board.Items;
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Intro;

public sealed partial class IntroPanel
{
    /// <summary>
    /// Triple centres its row on slot 1, which holds for three goods; another count needs another
    /// offset there.
    /// </summary>
    private const int GoodsPerShelf = 3;
    private const float EntranceSeconds = 0.35f;

    /// <summary>The shelves of the two cabinets, in the order in which they are stocked, by the middle of their boards.</summary>
    private static readonly (float X, float Y, ColorEnum Colour, IdEnum Kind)[] s_Shelves =
    [
        (-358, -556, ColorEnum.Red, IdEnum._02),
        (358, -556, ColorEnum.Yel, IdEnum._06),
        (-358, -346, ColorEnum.Blu, IdEnum._14),
        (358, -346, ColorEnum.Pink, IdEnum._11),
        (-358, -136, ColorEnum.Gre, IdEnum._24),
        (358, -136, ColorEnum.Pur, IdEnum._04),
    ];

    private Node m_Logo = null!;
    private Node m_Goods = null!;
    private ProgressBar m_LoadingBar = null!;
    private Label m_PercentText = null!;

    protected override Node Layout() => new Node
    {
        new Image("themes/easy-level").Fill(),
        new Image("effects/rays").Sized(1250).At(0, 400).Faded(0.4f).Spinning(30),
        new Image("themes/easy-awning").Docked(Anchors.Top),
        new Image("flow/cabinet").Pivoted(Anchors.Bottom).At(-358, -630),
        new Image("flow/cabinet").Pivoted(Anchors.Bottom).At(358, -630),
        (m_Goods = new Node { s_Shelves.SelectMany(shelf => Triple(shelf.X, shelf.Y, shelf.Colour, shelf.Kind)) }),
        new Puppet("mascot") { IsRealTime = true }.At(0, -400).Play("idle_1", loop: true),
        (m_Logo = new Node { new Image("brand/logo").Bobbing(14), Effects.Twinkle(860, 420).Play() }.At(0, 400)),
        (m_LoadingBar = new ProgressBar(820, 76).At(0, -715)),
        (m_PercentText = Texts.Box(Phrase.Empty, Fonts.Large, 300, 80).Named("Percent").At(0, -795)),
    }.Fill().Blocking();

    /// <summary>
    /// Sets the goods 90 apart around the middle of the board: for x = -358 they stand at -448,
    /// -358 and -268. They start hidden but keep their place in m_Goods, whose order is the order
    /// of stocking.
    /// </summary>
    private static IEnumerable<Node> Triple(float x, float y, ColorEnum colour, IdEnum kind) => Enumerable
        .Range(0, GoodsPerShelf)
        .Select(slot => new Image(ItemSO.Instance.PictureOf(colour, kind))
            .Sized(88, 158).Pivoted(Anchors.Bottom).At(x + ((slot - 1) * 90), y).Hidden());

    private EffectSequence Entrance() => new(this, isRealTime: true)
    {
        Effect.Call(() => m_Logo.Scaled(0)),
        Effect.Play(EntranceSeconds, seconds => m_Logo.ScaleTo(1, seconds).Eased(Ease.OutBack)),
        Effect.Hold(),
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.ShopBell)),
    };

    /// <summary>Fills the cabinets as the bar fills.</summary>
    private void StockShelves(float share)
    {
        // Rounded up, so that the first good appears as soon as the bar leaves zero. With 6
        // shelves of 3, a share of 0.6 gives 10.8 and so 11 of 18 goods. Those already active are
        // skipped, so none pops in twice.
        var count = (int)MathF.Ceiling(share * m_Goods.Children.Count);
        foreach (var good in m_Goods.Children.Take(count).Where(good => !good.Active))
        {
            good.PopIn();
        }
    }
}
