namespace Tidymart.Game.Core;

/// <summary>Where the running game remembers its one <typeparamref name="T"/>; a destroyed node counts as none.</summary>
public static class InstanceSlot<T>
    where T : Node
{
    public static T? Value
    {
        get => World.Current.Shared<Cell>().Node is { IsDestroyed: false } node ? node : null;
        set => World.Current.Shared<Cell>().Node = value;
    }

    /// <summary>
    /// The remembered node, else the first active one in the scenes, else null. It gives any node an accessor in one line:
    /// <c>public static Panel? Instance => InstanceSlot&lt;Panel&gt;.Find();</c>
    /// </summary>
    public static T? Find() => Value ??= Scenes.Find<T>();

    private sealed class Cell
    {
        public T? Node { get; set; }
    }
}
