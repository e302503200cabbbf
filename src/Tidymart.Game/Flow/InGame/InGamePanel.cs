using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Flow.InGame;

/// <summary>Everything round the board. The level pushes its values in; the panel decides only how they look.</summary>
public sealed partial class InGamePanel : SceneSingleton<InGamePanel>
{
    private const float ClockBoosterSeconds = 30;
    private const float CountUpSeconds = 0.5f;

    private NoticeText? m_Notice;

    public event Action? m_OnOpenDone;

    public bool IsDoneOpenAnim { get; private set; }

    /// <summary>Where flying stars land.</summary>
    public Node StarTrans => m_Stars.Icon;

    /// <summary>Where special goods land.</summary>
    public Node SpecialTrans => m_Specials.Icon;

    /// <summary>Where extra seconds land.</summary>
    public Node TimeFrameTrans => m_TimeFrame;

    public void SetUp(int levelIndex, float timePlay)
    {
        SetLevel(levelIndex);
        m_TimeFrame.SetTime(timePlay, useAnim: true);
        SetCombo(0);
        SetStarAmount(0);
        SetSpecialAmount(0);
    }

    /// <summary>Level 0 is the tutorial.</summary>
    public void SetLevel(int level) => m_Level.Text = level == 0 ? "Tutorial" : Phrase.Of("Lv {index}", ("index", level));

    /// <summary>Brings the panel in for a new level; the end of that calls <see cref="OnOpenDone"/>.</summary>
    public void Activate()
    {
        m_Specials.Icon.Picture = ItemSO.Instance.CurrentSpecialPicture;
        m_TopBackground.Picture = DifficultyThemeSO.Instance.Of(LevelManager.Instance.LevelType).inGame[1];
        m_Combo.SetFire(false);
        m_Child.Active = true;
        SlideIn().Then(OnOpenDone);
    }

    public void OnOpenDone()
    {
        m_OnOpenDone?.Invoke();
        IsDoneOpenAnim = true;
    }

    /// <summary>The timer follows only while the panel takes input.</summary>
    public void SetTime(float timeLeft)
    {
        if (Interactable)
        {
            m_TimeFrame.SetTime(timeLeft, useAnim: true);
        }
    }

    public void SetTimeCombo(float timeLeft) => m_Combo.SetTimeLeft(timeLeft);

    public void SetCombo(int combo) => m_Combo.SetCombo(combo);

    public void SetStarAmount(int amount) => ShowGain(m_Stars, amount);

    public void SetSpecialAmount(int amount) => ShowGain(m_Specials, amount);

    public void SetTimeOver(bool isOn) => m_TimeOverVFX.Active = isOn;

    public void OnStateEnd() => Interactable = false;

    public void OnStateRevive() => Interactable = true;

    public void OnWin()
    {
        AudioManager.Instance.Play(AudioEnum.Confetti);
        m_ConfettiVFX.Play();
    }

    public void OnLose()
    {
        Interactable = false;
        m_TimeFrame.OnStop();
    }

    public void OnBonusBooster()
    {
        m_DoubleStarLabel.PopIn();
        m_Stars.Icon.Bump();
    }

    /// <param name="currentTime">The time left before the booster's seconds are added.</param>
    public void OnClockBooster(float currentTime) => CountTimeUp(currentTime, ClockBoosterSeconds);

    /// <param name="currentTime">The time left before the bonus is added.</param>
    public void OnGetBonusWinStreak(float currentTime, float bonus) => CountTimeUp(currentTime, bonus);

    public void OnUseTimeStop(bool isOn)
    {
        m_FrostBurst.Play();
        if (isOn)
        {
            Freeze();
        }
        else
        {
            Thaw();
        }
    }

    public void OnNotEnoughSpace(bool isOn) => m_NotEnoughSpaceNotice.IsShow = isOn;

    public void OnNoticeSkill(SkillType type) => m_SkillNotice.Type = type;

    public void OnStopNoticeSkill() => m_SkillNotice.IsShow = false;

    /// <summary>Shows a numbered notice, unless the last one is still up and this one is not forced.</summary>
    public void PlayNotice(int code, int level, bool isForce)
    {
        if (m_Notice.Exists() && !isForce)
        {
            return;
        }

        m_Notice = AssetsManager.Instance.Spawn<NoticeText>(Entity.Notice, m_FxArea);
        m_Notice.ShowNotice(code, level);
        Log.Info($"Spawn notice play!");
    }

    /// <summary>Pauses the level. The pause panel holds the board's touch for as long as it is open.</summary>
    public void OnOpenSetting() => GameManager.Instance.ShowFeature<Options.SettingPanel>();

    private static void ShowGain(Pill counter, int amount)
    {
        counter.Icon.Bump();
        counter.Text = amount;
    }

    private void CountTimeUp(float from, float gain)
    {
        m_TimeFrame.OnAddTime(gain);
        this.Animate(from, from + gain, CountUpSeconds, time => m_TimeFrame.SetTime(time, useAnim: false));
    }
}
