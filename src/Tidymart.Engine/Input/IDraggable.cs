namespace Tidymart.Engine.Input;

/// <summary>A node that takes over a touch on it, or below it, once that has moved a little. Points are in world units.</summary>
public interface IDraggable
{
    /// <summary>Whether the node wants a drag that sets off along an axis; if not, the next one above it is asked.</summary>
    bool Accepts(Axis axis);

    void OnDragBegin(Vector2 point);

    /// <summary>Runs in every step of the drag, also when the touch rests.</summary>
    void OnDrag(Vector2 point);

    void OnDragEnd();

    /// <summary>Offers the node a turn of the wheel, positive away from the player; true when it took it.</summary>
    bool OnWheel(float notches) => false;
}
