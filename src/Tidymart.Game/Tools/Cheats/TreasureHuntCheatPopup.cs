/*
 * Collects a state from the dropdown and an optional progress from the field, and writes them to
 * the treasure hunt's data when Cheat is pressed. OnChangeSkinType keeps the chosen state until
 * then. OnCheat checks the input before it changes anything, then saves, refreshes the home screen
 * if there is one and closes.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Home;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>Sets the treasure hunt's state and progress, or resets it.</summary>
public sealed class TreasureHuntCheatPopup : PopupWithCloseButton
{
    /// <summary>
    /// The dropdown is built from this array and reports an index into it, so index 1 is JOINED.
    /// </summary>
    private static readonly TreasureHuntState[] s_States =
        [TreasureHuntState.NOT_STARTED, TreasureHuntState.JOINED, TreasureHuntState.COMPLETE, TreasureHuntState.RECEIVED];

    private readonly TextField m_ProgressInput = CheatControls.NumberField("ProgressInput", "Islands reached");

    private TreasureHuntState m_State = TreasureHuntState.NOT_STARTED;

    public TreasureHuntCheatPopup() => Layer = Layers.Notice;

    protected override Node Layout() => new Dialog(Phrase.Raw("Treasure hunt"), hue: Theme.Purple, width: 960)
    {
        new Showcase("icons/coin-pile-5"),
        Fields.Dropdown("State", s_States.Select(state => Phrase.Raw(state.ToString())), OnChangeSkinType),
        m_ProgressInput,
        new Row(Theme.SmallGap)
        {
            CheatControls.Command("Reset", TreasureHuntMgr.Instance.ResetData, hue: Theme.Red),
            CheatControls.Command("Cheat", OnCheat, hue: Theme.Green),
        },
    };

    private void OnChangeSkinType(int index)
    {
        m_State = s_States[index];
        Log.Info($"Treasure hunt state {index}: {m_State}");
    }

    private void OnCheat()
    {
        var data = TreasureHuntMgr.Instance.Data;
        // Worked out before the data changes: joining a hunt whose end has passed needs a new
        // joining time as well.
        var needsNewDay = m_State == TreasureHuntState.JOINED && data.EndTime < DeviceClock.Now;
        // An empty field means that no new progress is asked for.
        if (m_ProgressInput.Text.Length > 0)
        {
            // The range is that of the chosen state, not of the stored one. Bad input leaves the
            // data untouched and the popup open.
            if (m_ProgressInput.Number() is not { } progress || !TreasureHuntData.ProgressIn(m_State).Allows(progress))
            {
                return;
            }

            data.curProgress = progress;
        }
        else if (m_State == data.state && !needsNewDay)
        {
            // Nothing would change, for instance when JOINED is chosen for a joined hunt that is
            // still running.
            return;
        }

        (data.state, data.curProgress) = (m_State, TreasureHuntData.ProgressIn(m_State).Held(data.curProgress));
        if (needsNewDay)
        {
            data.lastTimeJoined = DeviceClock.Now.Ticks;
        }

        TreasureHuntMgr.Instance.SaveData();
        HomePanel.InstanceOrNull?.OnRefresh();
        OnClose();
    }
}
