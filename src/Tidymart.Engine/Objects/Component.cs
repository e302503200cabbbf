namespace Tidymart.Engine.Objects;

/// <summary>A behaviour that acts on the node it is added to and takes no room in it.</summary>
public abstract class Component : Node
{
    protected Component() => IsFloating = true;

    /// <summary>The node that the component acts on.</summary>
    public Node Host => Parent ?? throw new InvalidOperationException($"{Name} has not been added to a node.");
}
