using Tidymart.Game.Board.Records;

namespace Tidymart.Game.SecondMode.Records;

/// <summary>A level of Plumstall, as its file holds it.</summary>
public sealed class PS_LevelData : BaseLevelData
{
    /// <summary>The customers' orders, in the order in which they are served.</summary>
    public List<PS_OrderData> order = [];

    public List<PS_NormalShelfData> normalShelf = [];
    public List<PS_NormalShelfData> fourSlotShelf = [];
    public List<PS_NormalShelfData> fiveSlotShelf = [];
    public List<PS_MovingShelfData> oneSlotMovingShelf = [];

    /// <summary>What serving every order pays.</summary>
    public int TargetCoin() => PS_OrderData.Coins * order.Count;

    public override IEnumerable<string> Problems() => base.Problems().Concat(new Rules()
        .Each(order)
        .Each(normalShelf)
        .Each(fourSlotShelf)
        .Each(fiveSlotShelf)
        .Each(oneSlotMovingShelf));
}
