/*
 * Steps through the board's moves by m_Phase, which advances when either lower shelf reports a
 * match. The shelves' lift and drop switches are set for each phase, so that the player can only
 * work on the move being taught. BringHand waits, shows the guide and fades it in, then PlayPhase
 * repeats the drag until HideHand or the next ShowHand kills it. Starting a drag fades the guide
 * out, and ending one brings it back.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Core;

namespace Tidymart.Game.Levels.FirstLevel;

/// <summary>Teaches the game's one gesture in two moves, each shown by a hand that drags a ghost of the good.</summary>
public sealed partial class MergeTutPanel(TutorialBoard board) : SceneSingleton<MergeTutPanel>
{
    private const float GripSeconds = 0.55f;
    private const float DragSeconds = 1.2f;
    private const float RestSeconds = 0.8f;
    private const float FadeSeconds = 0.2f;
    private const float ReturnDelaySeconds = 0.35f;
    private const float NextPhaseSeconds = 1;
    private const int ClickTrack = 1;

    private int m_Phase;
    private Tween? m_Demonstration;

    /// <summary>The hand's coming or going; each calls off the one before.</summary>
    private Tween? m_Transition;

    private bool IsDone => m_Phase >= board.Moves.Count;

    protected override void OnInitialization()
    {
        (Camera.HalfHeight, Camera.Position) = (TutorialBoard.CameraHalfHeight, Vector2.Zero);
        // Leaves the teddy on the top shelf as the only good to lift, and keeps it off the soda
        // shelf.
        board.SodaShelf.EnableLiftUp = board.SodaShelf.EnableDropDown = board.TeddyShelf.EnableLiftUp = false;
        board.SodaShelf.m_OnMatch += ChangePhase;
        board.TeddyShelf.m_OnMatch += ChangePhase;
        ControllerManager.Instance.m_OnStartDrag += OnStartDrag;
        ControllerManager.Instance.m_OnEndDrag += () => BringHand(ReturnDelaySeconds);

        ShowWords();
        BringHand(0);
    }

    private void ChangePhase(string id)
    {
        if (IsDone)
        {
            return;
        }

        // With two moves, the teddy match takes this from 0 to 1 and the soda match from 1 to 2,
        // where IsDone holds.
        m_Phase++;
        // A return of the hand may still be pending from the end of the drag, and after the last
        // move no BringHand follows to cancel it.
        m_Transition?.Kill();
        HideHand();
        ShowWords();
        if (IsDone)
        {
            Tutorial.AddState();
            return;
        }

        board.SodaShelf.EnableDropDown = board.TeddyShelf.EnableLiftUp = true;
        board.TopShelf.EnableDropDown = false;
        BringHand(NextPhaseSeconds);
    }

    private void OnStartDrag()
    {
        m_Transition?.Kill();
        m_Transition = m_Guide.FadeTo(0, FadeSeconds).Then(HideHand);
    }

    private void BringHand(float delay)
    {
        if (!IsDone)
        {
            m_Transition?.Kill();
            m_Transition = new Sequence(this).Pause(delay).Call(ShowHand).Append(m_Guide.FadeTo(1, FadeSeconds)).Then(PlayPhase);
        }
    }

    /// <summary>Starts where the good stands now, since the player may have moved it along its shelf.</summary>
    private void ShowHand()
    {
        var item = board.Moves[m_Phase].Item;
        m_Demonstration?.Kill();
        m_Hand.Play("idle").Clear(ClickTrack);
        m_Ghost.Picture = ItemSO.Instance.PictureOf(item.GetColor(), item.GetId());
        (m_Guide.Active, m_Guide.Position) = (true, item.Position);
    }

    private void HideHand()
    {
        m_Demonstration?.Kill();
        (m_Guide.Active, m_Guide.Alpha) = (false, 0);
    }

    private void PlayPhase()
    {
        // The last round left the guide at the target slot, so each round first puts it back on
        // the good. One round lasts 0.55 + 1.2 + 0.8 = 2.55 seconds.
        ShowHand();
        m_Hand.Play("click", track: ClickTrack);
        m_Demonstration = new Sequence(this)
            .Pause(GripSeconds)
            .Call(PlayTap)
            .Append(m_Guide.MoveTo(board.Moves[m_Phase].To.Position, DragSeconds).Eased(Ease.InOutSine))
            .Pause(RestSeconds)
            .Then(PlayPhase);
    }
}
