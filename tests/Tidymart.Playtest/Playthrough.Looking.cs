using SkiaSharp;

namespace Tidymart.Playtest;

// Finding nodes. A path is a node's name, which is its type's unless set, after any names of nodes above it: "Shop/Close".
public sealed partial class Playthrough
{
    public const int DefaultPictureWidth = 540;

    private const int ListedInFailure = 30;

    /// <summary>The active nodes at a path, in the order of the tree.</summary>
    public IReadOnlyList<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. World.Root.Descendants<Node>().Where(node => node.Matches(names) && node.IsActiveInHierarchy)];
    }

    /// <summary>The active nodes of a type, in the order of the tree.</summary>
    public IReadOnlyList<T> FindAll<T>()
        where T : Node => [.. World.Root.Descendants<T>().Where(node => node.IsActiveInHierarchy)];

    /// <summary>The one active node at a path; of several, the one that is visible.</summary>
    public Node Find(string path) => Single(FindAll(path), path);

    /// <summary>The one active node of a type, anywhere or at a path; of several, the one that is visible.</summary>
    public T Find<T>(string? path = null)
        where T : Node => Single(path is null ? FindAll<T>() : [.. FindAll(path).OfType<T>()], path ?? typeof(T).Name);

    /// <summary>Whether a node at the path is active, in sight or not.</summary>
    public bool Has(string path) => FindAll(path).Count > 0;

    /// <summary>Whether a node at the path is on the screen, covered or not.</summary>
    public bool Shows(string path) => FindAll(path).Any(node => node.IsVisible);

    public bool Shows<T>()
        where T : Node => FindAll<T>().Any(node => node.IsVisible);

    /// <summary>Draws the screen as it is now.</summary>
    public SKImage Render(int width = DefaultPictureWidth)
    {
        using var renderer = new Renderer(World);
        var picture = renderer.Snapshot(width);
        FailOnFaults();
        return picture;
    }

    public Playthrough SavePng(string path, int width = DefaultPictureWidth)
    {
        using var picture = Render(width);
        picture.SavePng(path);
        return this;
    }

    private static string Listed<T>(IEnumerable<T> items) => string.Join(", ", items.Distinct().Take(ListedInFailure));

    private T Single<T>(IReadOnlyList<T> found, string what)
        where T : Node => found switch
        {
            [] => throw Failure($"There is no active '{what}'."),
            [var only] => only,
            _ when found.Where(node => node.IsVisible).ToList() is [var visible] => visible,
            _ => throw Failure($"'{what}' is ambiguous: {Listed(found)}."),
        };

    /// <summary>A failure that says where the game stands, so that its cause can be seen without a debugger.</summary>
    internal PlaythroughException Failure(string problem) => new($"""
        {problem}
        Scene: {Read(() => Scenes.Current.Name)}, step {Time.StepCount}, time scale {Time.Scale}{(Time.IsHeld ? ", held" : "")}
        Within reach: {Listed(FindAll<Touchable>().Where(node => ObstacleTo(node) is null).Select(node => node.Name))}
        Logged last: {string.Join(" | ", Log.Lines.TakeLast(5))}
        """);
}
