namespace Tidymart.Engine.Objects;

// How a node is drawn and hit. Everything here also applies to the nodes below it.
public partial class Node
{
    public float Alpha { get; set; } = 1;

    /// <summary>A colour that multiplies whatever the node draws; white leaves it as it is.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>The sorting layer, higher in front; null for the parent's. Within a layer and order, the tree decides.</summary>
    public int? Layer { get; set; }

    /// <summary>The order within the layer, added to the parent's unless the node sets its own <see cref="Layer"/>.</summary>
    public int Order { get; set; }

    /// <summary>Whether the children are drawn and hit only inside the node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Whether the node's own rectangle stops a touch from reaching what lies behind it.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>Whether touches pass through the node and all below it, as if they were not there.</summary>
    public bool IgnoresTouches { get; set; }

    /// <summary>Whether the controls in and below the node answer. Those that do not still block touches.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsInteractableInHierarchy => Interactable && (Parent?.IsInteractableInHierarchy ?? true);

    /// <summary>Draws the node itself, behind its children. Drawing only reads: the game must play the same without it.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }
}
