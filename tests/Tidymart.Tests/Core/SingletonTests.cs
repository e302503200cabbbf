/*
 * Checks how the singleton base classes create, find, initialise and lose their instance. The
 * nested classes count their initialisations, so a test can tell a missing one from a repeated
 * one. Service stands for a singleton that outlives its scene, Panel for one that belongs to its
 * scene.
 */
using Tidymart.Game.Core;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void A_service_is_made_on_first_use_with_one_warning_and_a_later_copy_removes_itself()
    {
        using var game = Playthrough.Showing(() => new Node());
        // Asking HasInstance must not create the service, or the warning expected below would come
        // from here.
        Assert.False(Service.HasInstance);

        var service = Service.Instance;
        var copy = Scenes.Add(new Service());
        // This service is made on first use as well, but adds no warning to the single one
        // expected below.
        _ = SdkService.Instance;

        Assert.Same(service, Service.Instance);
        Assert.Equal(($"{typeof(Service).FullName} (Singleton)", 1), (service.Name, service.Inits));
        Assert.Equal((true, 0), (copy.IsDestroyed, copy.Inits));
        Assert.Equal([$"[Singleton] Instance '{typeof(Service).FullName}' Returning null."], game.Log.Warnings);
    }

    [Fact]
    public void A_singleton_that_an_earlier_neighbour_looks_up_is_still_initialised_exactly_once()
    {
        using var game = Playthrough.Showing(() => new Node { new EarlyBird(), new Node { new Service(), new Panel() } });

        // EarlyBird is created before its neighbours, so a count of 1 shows that the lookup itself
        // initialised the service. The neighbours' own creation afterwards must not do it again.
        Assert.Equal(1, game.Find<EarlyBird>().InitsSeen);
        Assert.Equal((1, 1), (Service.Instance.Inits, Panel.Instance.Inits));
    }

    [Fact]
    public void A_service_outlives_its_scene_and_a_scene_singleton_does_not()
    {
        using var game = Playthrough.Showing(() => new Node { new Service(), new Panel() });

        Scenes.Current.DestroyNow();

        Assert.True(Service.HasInstance);
        Assert.Null(Panel.InstanceOrNull);
    }

    [Fact]
    public void A_second_scene_singleton_stays_uninitialised_and_is_found_when_the_first_has_gone()
    {
        using var game = Playthrough.Showing(() => new Node { new Panel(), new Panel() });
        var panels = game.FindAll<Panel>();
        Assert.Same(panels[0], Panel.Instance);

        panels[0].DestroyNow();

        Assert.Same(panels[1], Panel.Instance);
        // Being found as the successor does not initialise the second panel, so its count stays 0.
        Assert.Equal([1, 0], panels.Select(panel => panel.Inits));
    }

    private sealed class Service : Singleton<Service>
    {
        public int Inits { get; private set; }

        protected override void OnInit() => Inits++;
    }

    private sealed class SdkService : SdkSingleton<SdkService>;

    private sealed class Panel : SceneSingleton<Panel>
    {
        public int Inits { get; private set; }

        protected override void OnInitialization() => Inits++;
    }

    private sealed class EarlyBird : Node
    {
        public int InitsSeen { get; private set; }

        /// <summary>
        /// The count is read at the moment of the lookup, and the discard only serves to look up
        /// Panel early too.
        /// </summary>
        protected override void OnCreate() => (InitsSeen, _) = (Service.Instance.Inits, Panel.Instance);
    }
}
