namespace Tidymart.Game.Flow;

/// <summary>Takes itself and its children out of their scene, so that they last for the whole run.</summary>
public sealed class DontDestroyObject : Node
{
    protected override void OnCreate() => Scenes.Keep(this);
}
