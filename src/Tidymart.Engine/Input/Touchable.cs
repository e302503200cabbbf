namespace Tidymart.Engine.Input;

/// <summary>A node that answers touches on its rectangle, and on any node below it that blocks touches.</summary>
public abstract class Touchable : Node
{
    protected Touchable() => BlocksTouches = true;

    protected internal virtual void OnPointerDown()
    {
    }

    /// <summary>The touch that went down on the node has ended, wherever it is now.</summary>
    protected internal virtual void OnPointerUp()
    {
    }

    /// <summary>The touch that went down on the node has come back onto it.</summary>
    protected internal virtual void OnPointerEnter()
    {
    }

    /// <summary>The touch that went down on the node has left it, turned into a scroll or been cancelled.</summary>
    protected internal virtual void OnPointerExit()
    {
    }

    /// <summary>The touch went down on the node and was released on it.</summary>
    protected internal virtual void OnPointerClick()
    {
    }

    /// <summary>The node has become the one pressed last.</summary>
    protected internal virtual void OnSelect()
    {
    }

    /// <summary>A press went down elsewhere.</summary>
    protected internal virtual void OnDeselect()
    {
    }
}
