using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Events.Screens;

/// <summary>
/// Watches one event from the home screen: shows its button while there is something to do, keeps the clocks of its
/// popups going, and opens the popup that fits its state.
/// </summary>
public abstract class GameEventChecker<TRegisterPanel, TJoinPanel> : Column
    where TRegisterPanel : GameEventRegisterPanel, new()
    where TJoinPanel : GameEventJoinPanel, new()
{
    private const float FirstJumpSeconds = 1;

    private readonly TypeGameEvent m_Type;
    private readonly GameEventButton m_Button;
    private readonly GameEventPoll m_Poll;
    private TRegisterPanel? m_RegisterPanel;
    private TJoinPanel? m_JoinPanel;
    private GameEventState m_PrevEventState;

    protected GameEventChecker(TypeGameEvent type, Func<Action, GameEventButton> makeButton)
    {
        m_Type = type;
        Add(m_Button = makeButton(ButtonClick).Hidden());
        Add(m_Poll = new GameEventPoll(Check));
    }

    /// <summary>Whether the event is switched off on this screen.</summary>
    public bool EventLocked { get; init; }

    /// <summary>Null until the trusted clock has started the events.</summary>
    private GameEventController? Controller =>
        GameEventManager.HasInstance && !EventLocked ? GameEventManager.Instance.GetGameEvent(m_Type) : null;

    /// <summary>The button must be right before the screen slides in, and not a poll later.</summary>
    protected override void OnCreate() => Check();

    private void Check()
    {
        if (Controller is not { } controller)
        {
            return;
        }

        EventActiveHandle(controller.IsEventActive());
        if (m_Button.Active)
        {
            SetClocks(controller.TimeText(checkState: true));
        }
        else if (m_RegisterPanel.Exists())
        {
            m_RegisterPanel.OnCloseDone();
        }

        // Compared with the last poll, since a bot can end the race between two.
        if (m_PrevEventState != controller.EventState)
        {
            OnStateChanged(controller.EventState);
        }
    }

    private void EventActiveHandle(bool isActive)
    {
        var isNew = isActive && !m_Button.Active;
        m_Button.Active = isActive;
        if (isNew)
        {
            m_Button.OnRefresh();
            m_Button.Action(FirstJumpSeconds);
        }
    }

    private void SetClocks(Phrase timeText)
    {
        m_Button.SetClock(timeText);
        m_RegisterPanel?.SetClock(timeText);
        m_JoinPanel?.SetClock(timeText);
    }

    private void OnStateChanged(GameEventState state)
    {
        m_PrevEventState = state;
        m_Button.OnRefresh();
        if (state == GameEventState.Finish && m_JoinPanel.Exists())
        {
            m_JoinPanel.ChangeToFinished();
        }
    }

    private void ButtonClick()
    {
        Check();
        switch (Controller?.EventState)
        {
            case GameEventState.Register:
                OpenRegisterPopup(Controller);
                break;
            case GameEventState.Join:
                OpenJoinPopup();
                break;
            case GameEventState.Finish:
                OpenFinishPopup();
                break;
        }
    }

    private void OpenRegisterPopup(GameEventController controller)
    {
        if (controller.TakeFirstLook())
        {
            m_Button.OnRefresh();
        }

        m_RegisterPanel = GameManager.Instance.ShowFeature<TRegisterPanel>();
        m_RegisterPanel.Setup(onCloseAfterJoin: ButtonClick);
        m_RegisterPanel.SetClock(m_Button.Caption);
        m_Poll.StopTime(m_RegisterPanel.OpenDuration);
    }

    private void OpenJoinPopup() => OpenStandings(panel => panel.SetupPlaying());

    private void OpenFinishPopup() => OpenStandings(panel => panel.SetupFinished());

    private void OpenStandings(Action<TJoinPanel> setup)
    {
        m_JoinPanel = WorldPanelManager.Instance.OpenGamePopup<TJoinPanel>();
        setup(m_JoinPanel);
        m_JoinPanel.SetClock(m_Button.Caption);
        m_JoinPanel.OnOpen();
        m_Poll.StopTime(m_JoinPanel.OpenDuration);
    }
}
