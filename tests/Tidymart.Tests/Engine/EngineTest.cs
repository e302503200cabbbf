namespace Tidymart.Tests.Engine;

/// <summary>An empty world that the test's thread is inside of; an exception that the test does not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly World.Scope m_Scope;

    protected EngineTest()
    {
        World.Faulted += Faults.Add;
        m_Scope = World.Enter();
    }

    protected World World { get; } = new(new WorldOptions { Seed = 1 });

    protected List<Exception> Faults { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        m_Scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, was {actual}");

    protected void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            World.Step();
        }
    }

    /// <summary>Checks what has happened since the last check.</summary>
    protected void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(" ", Events));
        Events.Clear();
    }
}
