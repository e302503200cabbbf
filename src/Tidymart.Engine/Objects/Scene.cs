namespace Tidymart.Engine.Objects;

/// <summary>The root of the nodes that are loaded and unloaded together.</summary>
public sealed class Scene : Node
{
    internal Scene(Enum? id) => (Id, Name) = (id, id?.ToString() ?? "Kept");

    /// <summary>Which scene this is; null for the one that holds the nodes kept across scenes.</summary>
    public Enum? Id { get; }
}
