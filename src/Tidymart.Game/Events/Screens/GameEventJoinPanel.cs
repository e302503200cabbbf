using Tidymart.Game.Core.Audio;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.Screens;

/// <summary>The full-screen standings of a race, from which the player goes on to a level or takes the result.</summary>
public abstract class GameEventJoinPanel(GameEventLook look) : GameEventPopup(look)
{
    /// <summary>The width of the title's ribbon, as wide as the buttons in the top corners leave it.</summary>
    protected const float TitleWidth = 760;

    private const float ButtonsAboveBottom = Theme.BannerHeight + 84;

    private readonly Particles m_Confetti = Effects.Confetti();
    private bool m_IsCelebrated;

    /// <summary>The player's place when the standings were last shown, from 1.</summary>
    protected int FinalRank { get; set; }

    protected bool HasPrizePlace => FinalRank <= GameEventController.PrizePlaces;

    protected Button PlayButton => field ??= AtFoot(Buttons.Main("Play", Play));

    protected Button ContinueButton => field ??= AtFoot(Buttons.Neutral("Continue", Continue));

    /// <summary>Shows a race that is running.</summary>
    public abstract void SetupPlaying();

    /// <summary>Shows the result of a race that is over.</summary>
    public abstract void SetupFinished();

    /// <summary>The race has ended while the popup was open.</summary>
    public abstract void ChangeToFinished();

    protected static Button AtFoot(Button button) => button.At(Anchors.Bottom, 0, ButtonsAboveBottom).Hidden();

    /// <summary>It fills the screen, so it fades in without a pop.</summary>
    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        Effect.Call(() => Alpha = 0),
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.PanelFloatIn)),
        Effect.Play(Transitions.OpenSeconds, seconds => this.FadeTo(1, seconds)),
    };

    /// <summary>A screen with a backdrop, the buttons that every race has, and the event's own content between them.</summary>
    protected Node Page(Picture backdrop, Action onExit, params IEnumerable<Node> content) => new Node
    {
        new Image(backdrop).Fill().Blocking(),
        content,
        TutorialButton().At(Anchors.TopLeft, 84, -90),
        Buttons.Close(onExit).At(Anchors.TopRight, -84, -90),
        PlayButton,
        ContinueButton,
        m_Confetti,
    }.Fill();

    protected void Celebrate()
    {
        if (!m_IsCelebrated)
        {
            m_IsCelebrated = true;
            m_Confetti.Play();
            AudioManager.Instance.Play(AudioEnum.Confetti);
        }
    }

    protected void ClosePreviews()
    {
        foreach (var preview in Descendants<GameEventPreviewButton>())
        {
            preview.DisablePreviewBox();
        }
    }

    /// <summary>Takes a result without a prize.</summary>
    protected void Continue()
    {
        FinishEvent();
        OnCloseDone();
    }

    /// <summary>Opens the chest of the player's place. Should it not open, the result stays to be claimed again.</summary>
    /// <param name="chest">Where the chest stands in the popup.</param>
    protected void ClaimPrize(Node chest)
    {
        var (rewards, kind, scale, curve) = Controller.PrizeOf(FinalRank);
        if (Interactable && ItemAnimationManager.Instance.OpenChest(rewards, kind, scale, chest.Centre, curve, OnCloseDone))
        {
            Interactable = false;
            DailyQuestManager.Instance.AddValue(TypeQuest.RewardFromChest, 1);
            FinishEvent();
        }
    }

    private void FinishEvent()
    {
        Controller.FinishEvent();
        HomePanel.InstanceOrNull?.OnRefresh();
    }

    private void Play()
    {
        GameEventManager.Instance.ChangeToOtherEvent(Look.Type);

        // Closed first, so that the next popup finds the banner as it was before this one.
        OnCloseDone();
        HomePanel.PlayNextLevel();
    }
}
