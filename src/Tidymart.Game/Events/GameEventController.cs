using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Events;

/// <summary>
/// A race against bots that the player may join in weekly windows. This file holds its states, which live in the save and
/// follow the trusted clock; the other holds its field of bots.
/// </summary>
public abstract partial class GameEventController(TypeGameEvent type, GameEventSchedule schedule, GameEventKeys keys) : Node
{
    private GameEventState m_EventState;

    /// <summary>The end of the window while the player may join, and of the race once they have.</summary>
    private DateTime m_TimeExpired;

    private (TimeSpan? Left, Phrase Text) m_Countdown;
    private BasePopUp? m_BottomPanel;

    public TypeGameEvent Type => type;

    public GameEventKeys Keys => keys;

    /// <summary>Setting it saves the state and enters it afresh, even if it is the present one.</summary>
    public GameEventState EventState
    {
        get => m_EventState;
        set
        {
            keys.EventState.Value = m_EventState = value;
            switch (value)
            {
                case GameEventState.Register: OnRegisterState(); break;
                case GameEventState.Join: OnJoinState(); break;
                case GameEventState.Finish: OnFinishState(); break;
            }
        }
    }

    public float TimeToPlayByMinute => (float)schedule.PlayTime.TotalMinutes;

    /// <summary>When the player joined the race that is running or was last run.</summary>
    internal DateTime JoinTime => keys.JoinTimeStamp.Value;

    private static DateTime Now => GameEventUtils.Now();

    /// <summary>Takes the event up where the last launch left it. The trusted clock must be ready.</summary>
    public virtual void Initialize()
    {
        m_TimeExpired = Now;
        m_EventState = keys.EventState.Value;
        if (m_EventState != GameEventState.InActive && schedule.gameEventUnlock.Locked())
        {
            m_EventState = GameEventState.InActive;
            OnFinishEvent();
        }

        switch (m_EventState)
        {
            case GameEventState.InActive: InitInActiveState(); break;
            case GameEventState.Register: InitRegisterState(); break;
            case GameEventState.Join: InitJoinState(); break;
            case GameEventState.Finish: InitFinishState(); break;
        }
    }

    /// <summary>Opens or closes the event as its windows demand, and tells whether there is anything to show.</summary>
    public bool IsEventActive()
    {
        FollowWindows();
        return m_EventState != GameEventState.InActive;
    }

    /// <summary>Whether the event has something to show under the prepare panel.</summary>
    public bool IsEventExist() => schedule.hasBottomPanel
        && IsEventActive()
        && schedule.gameEventUnlock.Unlocked()
        && m_EventState != GameEventState.Finish;

    public bool HasPrepare() => schedule.hasPreparePanel;

    public bool InJoin() => m_EventState == GameEventState.Join;

    public virtual bool CanUpdateScore() => InJoin() && Now <= m_TimeExpired;

    /// <summary>Notes that the player has looked at the invitation, and tells whether this is the first time.</summary>
    public virtual bool TakeFirstLook()
    {
        if (!keys.IsFirstTime.Value)
        {
            return false;
        }

        keys.IsFirstTime.Value = false;
        return true;
    }

    /// <summary>The time left to join or to race, such as 01d05h, 03h07m or 00m59s.</summary>
    /// <param name="checkState">Whether a time that has run out also ends the state.</param>
    public Phrase TimeText(bool checkState)
    {
        if (m_EventState is GameEventState.Register or GameEventState.Join)
        {
            if (m_TimeExpired >= Now)
            {
                return CountdownOf(m_TimeExpired - Now);
            }

            if (checkState)
            {
                EventState = InJoin() ? GameEventState.Finish : GameEventState.InActive;
            }
        }

        return "Finished";
    }

    /// <summary>The player has taken the result. While a window is open they may join again at once.</summary>
    public void FinishEvent()
    {
        OnFinishEvent();
        EventState = IsInEventTimeFrame() ? GameEventState.Register : GameEventState.InActive;
    }

    /// <param name="place">From 1 to <see cref="PrizePlaces"/>.</param>
    public abstract GameEventPrize PrizeOf(int place);

    public void OpenBottomPanel() => m_BottomPanel = ShowBottomPanel();

    public void CloseBottomPanel()
    {
        if (m_BottomPanel.Exists())
        {
            m_BottomPanel.OnCloseDone();
        }
    }

    protected abstract BasePopUp ShowBottomPanel();

    protected virtual void OnJoinState()
    {
        InitBotsFirstTime();
        keys.JoinTimeStamp.Value = Now;
        m_TimeExpired = AddTime(Now);
    }

    /// <summary>Clears the race. The bots' records stay until the next one overwrites them.</summary>
    protected virtual void OnFinishEvent()
    {
        DestroyChildren();
        keys.Score.Value = 0;
    }

    private DateTime AddTime(DateTime target) => target + schedule.PlayTime;

    private bool IsInEventTimeFrame() => schedule.FrameAt(Now) is not null;

    private DateTime GetEndTimeRegister() => schedule.FrameAt(Now)?.EndInWeekOf(Now) ?? Now;

    /// <summary>A race and its result outlast the window in which they began.</summary>
    private void FollowWindows()
    {
        if (m_EventState == GameEventState.Register && !IsInEventTimeFrame())
        {
            EventState = GameEventState.InActive;
        }
        else if (m_EventState == GameEventState.InActive && IsInEventTimeFrame() && schedule.gameEventUnlock.Unlocked())
        {
            EventState = GameEventState.Register;
        }
    }

    private void OnRegisterState()
    {
        m_TimeExpired = GetEndTimeRegister();
        keys.IsFirstTime.Value = true;
    }

    private void InitInActiveState() => FollowWindows();

    private void InitRegisterState()
    {
        m_TimeExpired = GetEndTimeRegister();
        FollowWindows();
    }

    private void InitJoinState()
    {
        m_TimeExpired = AddTime(keys.JoinTimeStamp.Value);
        if (Now > m_TimeExpired)
        {
            EventState = GameEventState.Finish;
        }

        InitBots();
        CatchUpBots();
    }

    private void InitFinishState() => InitBots();

    /// <summary>The text is asked for several times a second, and written only when the time has moved.</summary>
    private Phrase CountdownOf(TimeSpan left)
    {
        if (m_Countdown.Left != left)
        {
            m_Countdown = (left, DeviceCountdown.InTwoPaddedUnits(left));
        }

        return m_Countdown.Text;
    }
}
