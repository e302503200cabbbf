namespace Tidymart.Game.Core;

/// <summary>Initialises the <see cref="EventManager"/> as soon as its scene is loaded.</summary>
public sealed class EventManagerObject : Node
{
    protected override void OnCreate() => EventManager.Initialize();
}
