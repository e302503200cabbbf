/*
 * Runs the lesson from gift to try. Present builds it, then either spawns the gift and waits for
 * Claim, or goes straight to the try if the tutorial is past the skill's unlock level. GrantAsync
 * flies the gift to the button and moves on to AwaitTry, except for the shuffle, which closes
 * until a later Present; TryAsync uses the skill and closes. Interactable is on only while a tap
 * is awaited, and touch is held from Present until the panel has faded out.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Flow.Skills;

/// <summary>
/// Presents a newly unlocked skill, gives one use of it and has the player try it. The shuffle is only given at first:
/// the panel then stays, hidden, and comes back for the try when the board gets stuck.
/// </summary>
public sealed partial class SkillRewardPanel : Canvas
{
    private const float GiftSide = 200;
    private const float FadeSeconds = 0.3f;
    private const float TextFadeSeconds = 0.5f;
    private const float FlightSeconds = 0.4f;
    private const float AfterGrantSeconds = 1.5f;
    private const float PromptSeconds = 0.5f;
    private const float LeaveSeconds = 0.25f;

    private SkillType m_Type;
    /// <summary>
    /// Released by CloseAsync, or by OnDestroy if the panel goes earlier. After a normal close both
    /// dispose it, so the hold must bear that twice.
    /// </summary>
    private IDisposable? m_TouchHold;
    private ChestRewardItem? m_Gift;

    public SkillRewardPanel()
        : base(Layers.Popup) => (Order, Active) = (BehindPopups, false);

    /// <summary>Whether the panel has closed at least once.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Shows the lesson of a skill, unless one is showing.</summary>
    public void Present(SkillType type)
    {
        // A second Present would also overwrite the touch hold and lose the first.
        if (Active)
        {
            return;
        }

        (m_Type, m_TouchHold) = (type, ControllerManager.Instance.HoldTouch());
        (Active, Interactable, Alpha) = (true, false, 0);
        DestroyChildren();
        Add(Lesson());

        var opening = this.FadeTo(1, FadeSeconds);
        // With an unlock level of 5, state 5 still brings the gift, while state 6 skips to the
        // try.
        if (Tutorial.State() > type.UnlockLevel)
        {
            ShowSkillGroup();
            ShowPrompt();
            AwaitTry();
        }
        else
        {
            opening.Then(OnOpenDone);
        }
    }

    protected override void OnDestroy() => m_TouchHold?.Dispose();

    private void OnOpenDone()
    {
        m_Gift = AssetsManager.Instance.Spawn<ChestRewardItem>(Entity.ChestRewardItem, this, m_SpawnPoint.Position);
        // Claim takes no tap until this callback, so GrantAsync finds m_Gift set.
        m_Gift.ActiveAToHold(m_Type.ToItem(), "x1", new Vector2(GiftSide), () =>
        {
            ShowText();
            AudioManager.Instance.Play(AudioEnum.Twinkle);
            Interactable = true;
        });
    }

    private void OnClaim() => GrantAsync().Forget();

    private void OnTry() => TryAsync().Forget();

    private async Task GrantAsync()
    {
        // Keeps a second tap on Claim from granting again.
        Interactable = false;
        ShowSkillGroup();
        _ = m_TextGroup.FadeTo(0, TextFadeSeconds).Eased(Ease.InOutSine).Then(() => m_TextGroup.Active = false);
        await Wait.Seconds(FadeSeconds);

        var hasArrived = false;
        m_Gift!.ActiveHoldToB(SkillManager.Instance.ButtonOf(m_Type).Position, FlightSeconds, () =>
        {
            // The skill and the tutorial step are granted on landing, not on the tap.
            SkillManager.Instance.OnGetSkill(m_Type, 1);
            Tutorial.AddState();
            AudioManager.Instance.Play(AudioEnum.Twinkle);
            m_SkillCopy.Bump();
            hasArrived = true;
        });

        // The gift flies on game time, so a pause can make it late.
        await Wait.RealSeconds(AfterGrantSeconds);
        // Passes at once if the gift has landed within the 1.5 seconds.
        await Wait.Until(() => hasArrived);
        if (m_Type == SkillType.Shuffle)
        {
            await CloseAsync();
            return;
        }

        ShowPrompt();
        await Wait.RealSeconds(PromptSeconds);
        AwaitTry();
    }

    private void AwaitTry()
    {
        m_SkillCopy.Pulsing(by: 0.1f);
        Interactable = true;
    }

    private async Task TryAsync()
    {
        if (m_Type == SkillType.Shuffle)
        {
            // Must come before CloseAsync, which asks IsShowTutShuffle whether the panel may go.
            Tutorial.ShowTutShuffle(true);
        }

        Interactable = false;
        // The try passes 0 for minus, where the skill's own button passes -1 for a normal use.
        SkillManager.Instance.OnUseSkill(m_Type, isTut: true, minus: 0);
        _ = m_Background.FadeTo(0, LeaveSeconds).Eased(Ease.InOutSine);
        await m_ForceUseGroup.FadeTo(0, LeaveSeconds).Eased(Ease.InOutSine);
        await CloseAsync();
    }

    private async Task CloseAsync()
    {
        await this.FadeTo(0, LeaveSeconds).RealTime();
        m_TouchHold!.Dispose();
        (Active, IsDone) = (false, true);
        // A shuffle that was only given leaves the panel inactive but alive, ready for its try.
        if (m_Type != SkillType.Shuffle || Tutorial.IsShowTutShuffle())
        {
            Destroy();
        }
    }
}
