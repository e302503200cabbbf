using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Items;

/// <summary>An item's motion: after the finger while it is held, then home to the slot that it is anchored to.</summary>
public interface IMoving
{
    State State { get; }

    void Init(ILevel level);

    void StartDrag(Node target);

    void StopDrag();

    /// <summary>Ends a glide home at once, without a check of the board, so that a skill can move the item.</summary>
    void Settle();

    /// <summary>Makes another slot the item's home; its next arrival there has the level check the board.</summary>
    void ChangeAnchor(Node anchor);

    /// <summary>Moves the item under another node, keeping its place on screen.</summary>
    void SetParent(Node? parent);

    void SetLocalPos(Vector2 pos);

    void CancelInteractAnim();
}
