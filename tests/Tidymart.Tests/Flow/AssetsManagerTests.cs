/*
 * Checks that a registry of node factories outlives one that throws: the failure is logged once at
 * launch and thrown when that template is asked for, while another template still spawns a placed
 * copy.
 */
using Tidymart.Game.Flow.Templates;
using Tidymart.Playtest;

namespace Tidymart.Tests.Flow;

public sealed class AssetsManagerTests
{
    [Fact]
    public void A_template_that_fails_is_named_at_launch_and_when_asked_for_while_the_others_load()
    {
        var sources = Enum.GetValues<Entity>().ToDictionary(entity => entity, Func<Node> (_) => () => new Node());
        sources[Entity.Star] = () => throw new AssetException("star.json", "no such file");
        var registry = new AssetsManager(sources);
        Assert.False(registry.Loaded);

        // Showing the registry is what loads it, and Loaded turns true even though the Star
        // factory has thrown.
        using var game = Playthrough.Showing(() => registry);
        Assert.True(registry.Loaded);
        Assert.StartsWith("Failed to load asset Star", Assert.Single(game.Log.Errors), StringComparison.Ordinal);
        Assert.StartsWith("Star", Assert.Throws<AssetException>(() => registry.Spawn<Node>(Entity.Star)).Message);

        var copy = registry.Spawn<Node>(Entity.Item, Scenes.Add(new Node().At(5, 5)), new Vector2(1, 2), rotation: 90);
        Assert.Equal(("Item", new Vector2(1, 2), 90), (copy.Name, copy.Position, copy.Rotation));
    }
}
