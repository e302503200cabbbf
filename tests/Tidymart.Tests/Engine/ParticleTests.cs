/*
 * Checks how particle effects emit, die, pause and clean up, and that they neither allocate while
 * running nor disturb the game's random numbers. Each test enters the one seeded world, adds
 * effects under its root and moves time on with Run, at 60 steps a second. Counts of live
 * particles therefore follow from the burst, the rate and the lifetime in s_Sparks.
 */
using Tidymart.Game.Kit;

namespace Tidymart.Tests.Engine;

public sealed class ParticleTests : IDisposable
{
    private static readonly ParticleStyle s_Sparks = new("effects/sparkle") { Burst = 5, PerSecond = 60, LifeSeconds = 0.99f };

    private readonly World m_World = new(new() { Seed = 7 });

    [Fact]
    public void An_effect_bursts_emits_for_its_time_and_then_removes_itself()
    {
        using var scope = m_World.Enter();
        var effect = new Particles(s_Sparks with { EmitSeconds = 0.51f }).PlayOnce(m_World.Root, Vector2.Zero);
        // After 0.75 seconds the burst of 5 and the 30 emitted in 0.51 seconds are all alive. By
        // step 95 the last has outlived its 0.99 seconds.
        Run(45);
        Assert.Equal((35, true, false), (effect.LiveCount, effect.IsPlaying, effect.IsDestroyed));
        Run(50);
        Assert.True(effect.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 0)]
    public void Stopped_particles_die_away_in_a_pause_only_on_real_time(bool isRealTime, int left)
    {
        using var scope = m_World.Enter();
        var effect = m_World.Root.Add(new Particles(s_Sparks) { IsRealTime = isRealTime }).Play();
        // Ten steps give 5 + 10 = 15 particles. The 61 steps that follow outlast a lifetime, but
        // only on real time.
        Run(10);
        effect.Stop();
        Time.Scale = 0;
        Run(61);
        Assert.Equal(left, effect.LiveCount);
    }

    [Fact]
    public void The_kit_effects_have_their_pictures_allocate_nothing_and_leave_the_game_its_random_numbers()
    {
        using var scope = m_World.Enter();
        Particles[] effects =
        [
            Effects.MatchBurst(), Effects.Sparkle(), Effects.Twinkle(100, 100), Effects.Confetti(),
            Effects.ConfettiRain(), Effects.Frost(), Effects.Snowfall(), Effects.Splinters(),
        ];
        m_World.Root.Add([Effects.StarTrail(), .. effects.Select(effect => effect.Play())]);
        // Lets the first steps do their one-time allocations before the measurement.
        Run(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Empty(ArtLibrary.Current.Missing);

        // A fresh world with the same seed must give the same first number, which proves that the
        // effects drew none.
        var drawn = Rng.Value;
        using var quiet = new World(m_World.Options);
        using var quietScope = quiet.Enter();
        Assert.Equal(Rng.Value, drawn);
    }

    public void Dispose() => m_World.Dispose();

    private void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            m_World.Step();
        }
    }
}
