using Tidymart.Game.Core;

namespace Tidymart.Game.Flow.Templates;

/// <summary>Tries every gameplay template once at launch, so that a broken one is named early, and then makes copies.</summary>
public sealed class AssetsManager(IReadOnlyDictionary<Entity, Func<Node>> sources) : SceneSingleton<AssetsManager>
{
    private readonly Dictionary<Entity, Func<Node>> m_Templates = [];

    public AssetsManager()
        : this(EntityTemplates.All)
    {
    }

    /// <summary>Whether every template has been loaded or has failed to.</summary>
    public bool Loaded { get; private set; }

    public void PreloadAssets()
    {
        m_Templates.Clear();
        foreach (var entity in Enum.GetValues<Entity>())
        {
            Load(entity);
        }

        Loaded = true;
    }

    /// <summary>Makes a copy under a parent, or at the top of the current scene.</summary>
    public T Spawn<T>(Entity entity, Node? parent = null)
        where T : Node => (parent ?? Scenes.Current).Add(Copy<T>(entity));

    /// <summary>Makes a copy at a world position, turned by some degrees.</summary>
    public T Spawn<T>(Entity entity, Node? parent, Vector2 position, float rotation = 0)
        where T : Node
    {
        parent ??= Scenes.Current;
        var copy = Copy<T>(entity).Rotated(rotation);
        copy.Offset = parent.ToLocal(position);
        parent.Add(copy).Position = position;
        return copy;
    }

    protected override void OnStart() => PreloadAssets();

    private void Load(Entity entity)
    {
        try
        {
            var template = sources[entity];
            template();
            m_Templates[entity] = template;
        }
        catch (Exception exception) when (exception is AssetException or KeyNotFoundException)
        {
            Log.Error($"Failed to load asset {entity}: {exception.Message}");
        }
    }

    private T Copy<T>(Entity entity)
        where T : Node => m_Templates.TryGetValue(entity, out var template)
        ? (T)template().Named(entity.ToString())
        : throw new AssetException(entity.ToString(), "the template is not loaded");
}
