namespace Tidymart.Engine.Objects;

/// <summary>
/// Loads and unloads the game's scenes. Changes happen at the end of the step, so no caller is cut off mid-way.
/// </summary>
public static class Scenes
{
    /// <summary>The scene loaded last of those that are still there.</summary>
    public static Scene Current => Stage.CurrentScene;

    private static Stage Stage => World.Current.Stage;

    /// <summary>Says what a scene is made of; its nodes are created and started in the order given.</summary>
    public static void Define(Enum id, Func<IEnumerable<Node>> contents) => Stage.Define(id, contents);

    /// <summary>Replaces all scenes with one and puts the camera back to its default.</summary>
    public static Task Load(Enum id) => Stage.Change(() => Stage.Replace(id));

    public static Task LoadAdditive(Enum id) => Stage.Change(() => Stage.Open(id));

    public static Task Unload(Enum id) => Stage.Change(() => Stage.FindScene(id)?.DestroyNow());

    public static bool IsLoaded(Enum id) => Stage.FindScene(id) is not null;

    /// <summary>Adds a node to the <see cref="Current"/> scene.</summary>
    public static T Add<T>(T node)
        where T : Node => Current.Add(node);

    /// <summary>Adds or moves a node to where no scene change ends it.</summary>
    public static T Keep<T>(T node)
        where T : Node => Stage.Kept.Add(node);

    /// <summary>The first active node that is a <typeparamref name="T"/>, or null.</summary>
    public static T? Find<T>()
        where T : class => Stage.Root.FindActive<T>();
}
