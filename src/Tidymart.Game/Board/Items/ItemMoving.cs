using Tidymart.Game.Core.Audio;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Items;

/// <summary>Moves an item after the finger, and home to its slot once it is let go.</summary>
public sealed class ItemMoving(ItemDisplay display) : Component, IMoving
{
    /// <summary>The part of the way to the finger that is covered in each step.</summary>
    private const float TargetPull = 0.85f;

    /// <summary>The part of the way home that is covered in each step.</summary>
    private const float AnchorPull = 0.4f;

    /// <summary>Within this many world units of its slot an item snaps into it.</summary>
    private const float SnapDistance = 0.05f;

    private const float HeldScale = 1.1f;

    private ILevel? m_Level;
    private Node? m_Anchor;
    private Node? m_Target;
    private bool m_ChangedAnchor;

    public State State { get; private set; }

    /// <summary>Stretches on the way down and squashes on landing.</summary>
    private EffectSequence InteractFeedback => field ??= new(this)
    {
        Effect.Play(0.07f, seconds => display.Figure.ScaleTo(new Vector2(0.95f, 1.05f), seconds)),
        Effect.Hold(),
        Effect.Play(0.07f, seconds => display.Figure.ScaleTo(new Vector2(1.1f, 0.86f), seconds)),
        Effect.Hold(),
        Effect.Play(0.18f, seconds => display.Figure.ScaleTo(1, seconds).Eased(Ease.OutBack)),
    };

    public void Init(ILevel level) => m_Level ??= level;

    public void StartDrag(Node target)
    {
        (m_Target, State) = (target, State.FollowTarget);
        display.MovingDisplay();
        SetParent(null);
        display.ScaleTo(HeldScale, 0.15f).Eased(Ease.OutBack).RealTime();
    }

    public void StopDrag()
    {
        (m_Target, State) = (null, State.FollowAnchor);
        SetParent(m_Anchor);
        InteractFeedback.Play();
    }

    public void ChangeAnchor(Node anchor)
    {
        (m_Anchor, m_ChangedAnchor) = (anchor, true);
        SetParent(anchor);
    }

    public void Settle()
    {
        if (State != State.FollowAnchor)
        {
            return;
        }

        State = State.Idle;
        SetLocalPos(Vector2.Zero);
        display.FrontDisplay();
        display.ScaleTo(1, 0.12f).Eased(Ease.InBack).RealTime();
        AudioManager.Instance.Play(Rng.Value switch
        {
            < 0.33f => AudioEnum.ItemPlace_1,
            < 0.66f => AudioEnum.ItemPlace_2,
            _ => AudioEnum.ItemPlace_3,
        });
    }

    public void SetParent(Node? parent) => Host.SetParent(parent);

    public void SetLocalPos(Vector2 pos) => Host.LocalPosition = pos;

    public void CancelInteractAnim() => InteractFeedback.Stop();

    // After the controller and the conveyors have moved, so that the item does not trail them by a step.
    protected override void OnLateUpdate()
    {
        if (State == State.FollowTarget)
        {
            Host.Position = Vector2.Lerp(Host.Position, m_Target!.Position, TargetPull);
        }
        else if (State == State.FollowAnchor)
        {
            FollowAnchor(m_Anchor!.Position);
        }
    }

    private void FollowAnchor(Vector2 home)
    {
        if (Vector2.Distance(Host.Position, home) > SnapDistance)
        {
            Host.Position = Vector2.Lerp(Host.Position, home, AnchorPull);
            return;
        }

        Settle();
        if (m_ChangedAnchor)
        {
            m_ChangedAnchor = false;
            m_Level?.CheckMatch();
        }
    }
}
