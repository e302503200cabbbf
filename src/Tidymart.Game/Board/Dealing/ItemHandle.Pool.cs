using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Dealing;

// How the pool is built and rewritten.
public sealed partial class ItemHandle
{
    /// <summary>How many different colours <see cref="GetRandomColor"/> spreads over.</summary>
    private const int ColorAmount = 4;

    private readonly List<ColorEnum> m_DrawnColors = [];

    /// <summary>Fills the pool with the level's triples, spread evenly over its goods, and shuffles it.</summary>
    public void SetUp(LevelData levelData)
    {
        Difficulty = m_OriDifficulty = levelData.difficulty;
        m_BaseItemAmount = MatchSize * levelData.pairAmount;

        var mysteriesLeft = levelData.mysteryAmount;
        var pairsByType = new OrderedDictionary<ItemDataSO, int>();
        for (var pair = 0; pair < levelData.pairAmount; pair++)
        {
            var type = GetLevelItem(levelData.itemType, pairsByType);
            pairsByType[type] = pairsByType.GetValueOrDefault(type) + 1;

            var hasMystery = mysteriesLeft > 0 && ItemSO.Instance.m_MysteryId.Contains(type.m_Id);
            mysteriesLeft -= hasMystery ? 1 : 0;
            Data.AddRange([new(type, hasMystery), new(type, isMystery: false), new(type, isMystery: false)]);
        }

        Utilities.Shuffle(Data);
    }

    /// <summary>Turns the first pool entries of a final id into another good; all of them for an amount below 1.</summary>
    public void ChangeData(string fromId, IdEnum toId, ColorEnum toColor, int amount)
    {
        var changed = 0;
        for (var i = 0; i < Data.Count && (amount <= 0 || changed < amount); i++)
        {
            if (Data[i].m_FinalId == fromId)
            {
                Data[i] = new ItemData(toColor, toId, Data[i].m_IsMystery);
                Log.Info($"Phase change data!");
                changed++;
            }
        }
    }

    /// <summary>A random colour, then new ones in the catalogue's order, and once there are enough, any of those again.</summary>
    public ColorEnum GetRandomColor()
    {
        var unused = ItemSO.Instance.m_ColorType.Except(m_DrawnColors).ToList();
        if (m_DrawnColors.Count >= ColorAmount || unused.Count == 0)
        {
            return Rng.Pick(m_DrawnColors);
        }

        m_DrawnColors.Add(m_DrawnColors.Count == 0 ? Rng.Pick(unused) : unused[0]);
        return m_DrawnColors[^1];
    }

    /// <summary>Any kind that has a picture in a colour.</summary>
    public static IdEnum GetRandomId(ColorEnum color) =>
        Rng.Pick([.. ItemSO.Instance.m_ItemDisplay.Where(display => display.m_ItemData.m_Color == color)]).m_ItemData.m_Id;

    /// <summary>Every good gets one triple, in random order; after that, whichever has the fewest.</summary>
    private static ItemDataSO GetLevelItem(List<ItemDataSO> types, OrderedDictionary<ItemDataSO, int> pairsByType)
    {
        if (pairsByType.Count == 0)
        {
            Log.Info($"Min group null!");
        }

        var unused = types.FindAll(type => !pairsByType.ContainsKey(type));
        return unused.Count > 0 ? Rng.Pick(unused) : pairsByType.MinBy(entry => entry.Value).Key;
    }
}
