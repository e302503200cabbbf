using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

// From the opening of the curtain to the first touch.
public sealed partial class Level
{
    private const float FirstCheckDelaySeconds = 0.35f;

    /// <summary>Whether the first touch has been made.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Runs the start sequence, as soon as the board is set up.</summary>
    public void ActiveLevel() => StartSequenceAsync().Forget();

    /// <summary>Hands the board to the player. Called by a lesson that ends in mid-play, it changes nothing.</summary>
    public void DoneStartLevel()
    {
        if (IsStarted || IsOver)
        {
            return;
        }

        m_IsDoneSetUp = true;
        GameHandle.State = GameState.Ready;
        SkillManager.Instance.OnLock(false);
        ReleaseTouch();
    }

    public void OnStartInteract()
    {
        OnStartGame();
        OnEndInteract();
    }

    public void OnEndInteract()
    {
        GameHandle.OnInteractTouch();
        m_LoseCountdown = StuckSeconds;
    }

    private async Task StartSequenceAsync()
    {
        await Wait.Until(() => m_IsDoneSetUp);
        await ShowPanelAsync();
        await GrantStreakTimeAsync();
        await OnUseBooster();
        CheckWin();
        if (IsOver)
        {
            return;
        }

        await Wait.Seconds(FirstCheckDelaySeconds);
        CheckMatch();
        if (IsOver)
        {
            return;
        }

        await TeachSkillAsync();
        UI.Interactable = !IsOver;
        GameHandle.IsReady = true;
        SkillManager.Instance.OnStartPlay();
    }

    private void OnStartGame()
    {
        if (m_IsDoneSetUp && !IsStarted)
        {
            LevelReports.Started();
            GameHandle.OnStartPlay();
            ShelfHandle.OnStartPlay();
            IsStarted = true;
        }
    }
}
