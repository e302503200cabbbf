/*
 * Checks the life of nodes and scenes, and the geometry that board and canvas share. HookProbe
 * writes a word to the shared Events list from each of its hooks, so a test can compare the exact
 * order in which a world step creates, starts, updates and destroys nodes. Scenes are defined
 * under a Place key, and a load takes effect in the next step. The geometry tests compare
 * positions without stepping.
 */
namespace Tidymart.Tests.Engine.Objects;

public sealed class NodeTests : EngineTest
{
    private enum Place
    {
        First,
        Second,
    }

    [Fact]
    public void A_scene_is_created_whole_before_anything_in_it_starts()
    {
        // Creation goes from child to parent, but start and update go from parent to child, and
        // all three starts come before the first update.
        Scenes.Define(Place.First, () => [Probe("a").With(Probe("child")), Probe("b")]);
        Scenes.Load(Place.First);
        Step();
        AssertEvents("child.create child.enable a.create a.enable b.create b.enable");
        Step();
        AssertEvents("a.start child.start b.start a.update child.update b.update");
    }

    [Fact]
    public void A_node_under_an_inactive_parent_is_created_but_waits_to_start()
    {
        var child = Probe("child");
        var parent = Scenes.Keep(new Node { child }.Hidden());
        Step();
        AssertEvents("child.create");
        Assert.True(child.Active && !child.IsActiveInHierarchy);

        parent.Active = true;
        Step();
        // Switching off and on between steps calls the hooks at once, with no step needed, and the
        // node does not start a second time.
        parent.Active = false;
        parent.Active = true;
        AssertEvents("child.enable child.start child.update child.disable child.enable");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_step_and_takes_the_children()
    {
        var child = Probe("child");
        var parent = Scenes.Keep(new Node { child });
        Step();
        Events.Clear();

        // Destroy only marks the node: the child still gets its update in the next step and goes
        // at that step's end. The second step shows that nothing follows.
        parent.Destroy();
        Assert.True(child.Exists());
        Step(2);
        AssertEvents("child.update child.disable child.destroy");
        Assert.False(child.Exists());
    }

    [Fact]
    public void Loading_a_scene_ends_the_others_but_not_what_was_kept()
    {
        var (kept, lost) = (new Node(), new Node());
        Scenes.Define(Place.First, () => [kept, lost]);
        Scenes.Define(Place.Second, () => []);
        Scenes.Load(Place.First);
        Scenes.LoadAdditive(Place.Second);
        Step();
        Assert.True(Scenes.IsLoaded(Place.First) && Scenes.IsLoaded(Place.Second));

        // Keeping the node takes it out of its scene, so the load that ends the first scene
        // destroys only the other node.
        Scenes.Keep(kept);
        Scenes.Load(Place.Second);
        Step();
        Assert.Equal((true, false, false), (kept.Exists(), lost.Exists(), Scenes.IsLoaded(Place.First)));
    }

    [Fact]
    public void Board_and_canvas_share_one_space_wherever_the_camera_is()
    {
        (Camera.Position, Camera.HalfHeight) = (new Vector2(0, 3), 15);
        // The camera's top edge is at 3 + 15 = 18. At this half height 64 canvas units make one
        // board unit, so the counter stands at 17.
        var counter = new Node().At(Anchors.Top, 0, -64);
        var canvas = Scenes.Keep(new Canvas { counter });
        AssertNear(new Vector2(0, 17), counter.Position);

        var star = Scenes.Keep(new Node().At(2, -1));
        // The canvas has another scale than the board, so the star's local values must change for
        // its place and size in the world to stay.
        star.SetParent(canvas, Keep.PositionAndScale);
        AssertNear(new Vector2(2, -1), star.Position);
        AssertNear(Vector2.One, star.WorldScale);
    }

    /// <summary>
    /// The box spans 4 to 6 across and -1 to 1 up, and the radius is 0.1. The last point is only
    /// 0.09 past the corner on each axis, but about 0.127 away from it in a straight line.
    /// </summary>
    [Theory]
    [InlineData(6.05f, 0, true)]
    [InlineData(6.15f, 0, false)]
    [InlineData(6.09f, 1.09f, false)]
    public void A_circle_overlaps_a_box_within_its_radius(float x, float y, bool overlaps) =>
        Assert.Equal(overlaps, Scenes.Keep(new Node().Sized(2).At(5, 0)).Overlaps(new Vector2(x, y), 0.1f));

    private HookProbe Probe(string name) => new HookProbe(Events).Named(name);

    private sealed class HookProbe(List<string> events) : Node
    {
        protected override void OnCreate() => events.Add($"{Name}.create");

        protected override void OnEnable() => events.Add($"{Name}.enable");

        protected override void OnStart() => events.Add($"{Name}.start");

        protected override void OnUpdate() => events.Add($"{Name}.update");

        protected override void OnDisable() => events.Add($"{Name}.disable");

        protected override void OnDestroy() => events.Add($"{Name}.destroy");
    }
}
