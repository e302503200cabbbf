/*
 * Opens the quest popup and keeps hold of it, so that a quest can refresh or close the panel while
 * it still exists.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.Quests;

public sealed partial class DailyQuestManager
{
    private DailyQuestPanel? m_Panel;

    /// <summary>The panel while it is open.</summary>
    public DailyQuestPanel? GetDailyQuestPanel => m_Panel.Exists() ? m_Panel : null;

    public void OpenDailyQuestPanel()
    {
        m_Panel = WorldPanelManager.Instance.OpenGamePopup<DailyQuestPanel>();
        m_Panel.OnOpen();
    }
}
