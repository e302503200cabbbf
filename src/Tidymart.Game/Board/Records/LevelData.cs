using System.Text.Json.Serialization;
using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Board.Records;

/// <summary>A level of the main mode, as its file holds it.</summary>
public sealed class LevelData : BaseLevelData
{
    public const float DefaultBoundPos = -7.03f;

    public List<NormalShelfData> normalShelf = [];
    public List<MovingShelfData> movingShelf = [];
    public List<MovingShelfData> oneSlotMovingShelf = [];
    public List<DropShelfData> dropShelf = [];
    public List<OneSlotShelfData> oneSlotShelf = [];
    public List<NormalShelfData> fourSlotShelf = [];

    /// <summary>The goods that the level deals.</summary>
    public List<ItemDataSO> itemType = [];

    /// <summary>The number of triples to clear.</summary>
    public int pairAmount;

    /// <summary>How many of the items may be dealt as mystery items.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int mysteryAmount;

    /// <summary>The height of the ledge that drop shelves rest on.</summary>
    public float boundPos = DefaultBoundPos;

    /// <summary>How much wider and higher than usual the camera's frame is, in world units.</summary>
    public Vector2 cameraBuf;

    private int MatchingShelfCount => normalShelf.Count + movingShelf.Count + dropShelf.Count + fourSlotShelf.Count;

    public override IEnumerable<string> Problems() => base.Problems().Concat(new Rules()
        .Require(MatchingShelfCount > 0, nameof(normalShelf), "no shelf of the level can match")
        .Each(normalShelf)
        .Each(movingShelf)
        .Each(oneSlotMovingShelf)
        .Each(dropShelf)
        .Each(oneSlotShelf)
        .Each(fourSlotShelf)
        .Require(itemType.Count > 0, nameof(itemType), "lists no goods")
        .Require(itemType.All(good => good is { IsDrawn: true }), nameof(itemType), "lists a good that has no picture")
        .Positive(pairAmount)
        .Finite(boundPos)
        .Finite(cameraBuf));
}
