using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Levels.Skills;

/// <summary>Chooses the items that a skill or a booster acts on, in whole triples and in list order.</summary>
public sealed class TriplePicker
{
    private const int MostTransformed = 9;

    private readonly ItemHandle m_Items;
    private readonly int m_Limit;
    private readonly List<IItem> m_Chosen = [];

    private TriplePicker(ItemHandle items, int limit) => (m_Items, m_Limit) = (items, limit);

    /// <summary>Lazy, so that a walk passes over the items that it takes on its way.</summary>
    private IEnumerable<IItem> UnchosenFront => m_Items.Front.Where(item => !m_Chosen.Contains(item));

    /// <summary>Triples that stand on the board, triple by triple; the more of one is in front, the sooner it is taken.</summary>
    public static List<IItem> ToClear(ItemHandle items, int triples)
    {
        var picker = new TriplePicker(items, triples * ItemHandle.MatchSize);
        for (var inFront = ItemHandle.MatchSize; inFront > 0; inFront--)
        {
            foreach (var item in picker.UnchosenFront)
            {
                picker.TakeFromBoard(item.GetFinalId(), inFront);
            }
        }

        return picker.m_Chosen;
    }

    /// <summary>
    /// Up to nine items to turn into <paramref name="common"/>. Where the pool holds the rest of a triple, those entries
    /// are turned here and now, so that every good's total stays a multiple of three.
    /// </summary>
    public static List<IItem> ToTransform(ItemHandle items, ItemData common)
    {
        var picker = new TriplePicker(items, MostTransformed);
        for (var inFront = ItemHandle.MatchSize; inFront > 0; inFront--)
        {
            foreach (var item in picker.UnchosenFront.Where(item => item.GetFinalId() != common.m_FinalId))
            {
                picker.TakeToTransform(item.GetFinalId(), inFront, common);
            }
        }

        return picker.m_Chosen;
    }

    private void TakeToTransform(string id, int inFront, ItemData common)
    {
        var (rest, before) = (ItemHandle.MatchSize - inFront, m_Chosen.Count);
        var isOnBoard = HasQueued(id, rest);
        if (isOnBoard)
        {
            TakeFromBoard(id, inFront);
        }
        else if (HasInFront(id, inFront) && m_Items.ItemAmountInData(id) >= rest && HasRoomFor(inFront))
        {
            Take(m_Items.Front, id, inFront);
            m_Items.ChangeData(id, common.m_Id, common.m_Color, rest);
        }

        // Of one in front and two queued, only the queued are logged.
        var firstLogged = before + (isOnBoard && inFront == 1 ? 1 : 0);
        for (var i = firstLogged; i < m_Chosen.Count && rest > 0; i++)
        {
            Log.Info($"Phase {rest + 1}-{(isOnBoard ? 3 : 1)} {(m_Chosen[i].GetHide() ? "Behind" : "Front")} -> {i + 1}");
        }
    }

    private void TakeFromBoard(string id, int inFront)
    {
        var queued = ItemHandle.MatchSize - inFront;
        if (HasRoomFor(ItemHandle.MatchSize) && HasInFront(id, inFront) && HasQueued(id, queued))
        {
            Take(m_Items.Front, id, inFront);
            Take(m_Items.Behind, id, queued);
        }
    }

    private bool HasInFront(string id, int amount) => m_Items.ItemAmountByIdExcept(id, m_Chosen) >= amount;

    private bool HasQueued(string id, int amount) => m_Items.ItemBehindAmountByIdExcept(id, m_Chosen) >= amount;

    private bool HasRoomFor(int amount) => m_Chosen.Count + amount <= m_Limit;

    private void Take(List<IItem> items, string id, int amount) =>
        m_Chosen.AddRange([.. items.Where(item => item.GetFinalId() == id).Except(m_Chosen).Take(amount)]);
}
