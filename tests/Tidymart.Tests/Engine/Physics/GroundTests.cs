/*
 * Checks how bodies fall, stack and rest on a Ground. Box makes a node of size 1 with a Body tied
 * to the shared ground, and the inherited Step lets it fall until the test compares heights, which
 * are those of the box's centre.
 */
using Tidymart.Engine.Physics;

namespace Tidymart.Tests.Engine.Physics;

public sealed class GroundTests : EngineTest
{
    private const float MaxFallSpeed = 6;

    private readonly Ground m_Ground;

    public GroundTests() => m_Ground = Scenes.Keep(new Ground());

    [Fact]
    public void Boxes_fall_no_faster_than_their_limit_and_stack_in_their_column()
    {
        // The first two overlap across, from 0 to 0.5, so they stack at 0.5 and 1.5; the third
        // falls alone.
        var (lower, upper, aside) = (Box(0, 4), Box(0.5f, 10), Box(5, 10));
        var landings = new List<float>();
        lower.Landed += landings.Add;
        Step(30);
        Assert.All([lower, upper, aside], box => Assert.True(box.FallSpeed <= MaxFallSpeed));

        Step(120);
        Assert.Equal((0.5f, 1.5f, 0.5f), (lower.Host.Position.Y, upper.Host.Position.Y, aside.Host.Position.Y));
        Assert.True(lower.IsResting && upper.IsResting && aside.IsResting);
        Assert.Equal(MaxFallSpeed, Assert.Single(landings));
    }

    [Fact]
    public void A_box_switched_off_hangs_where_it_is_and_lets_others_fall_through()
    {
        var (held, falling) = (Box(0, 4), Box(0, 10));
        held.IsSimulated = false;
        Step(120);
        Assert.Equal((4, 0.5f), (held.Host.Position.Y, falling.Host.Position.Y));

        // The other box now lies below, so this one comes to rest on it at 1.5 instead of on the
        // ground.
        held.IsSimulated = true;
        Step(60);
        Assert.Equal(1.5f, held.Host.Position.Y);
    }

    private Body Box(float x, float y) =>
        Scenes.Keep(new Node().Sized(1).At(x, y)).Add(new Body(m_Ground) { MaxFallSpeed = MaxFallSpeed });
}
