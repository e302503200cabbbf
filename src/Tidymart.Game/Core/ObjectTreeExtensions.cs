namespace Tidymart.Game.Core;

/// <summary>Clears a node at the end of the step; <see cref="Node.DestroyChildren"/> does so at once.</summary>
public static class ObjectTreeExtensions
{
    /// <summary>Children that are added later in the step are spared.</summary>
    public static void DestroyChildrenLater(this Node target)
    {
        foreach (var child in target.Children)
        {
            child.Destroy();
        }
    }
}
