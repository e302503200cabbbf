using Microsoft.Extensions.Time.Testing;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Saves;

namespace Tidymart.Tests.Platform;

/// <summary>The platform services in an otherwise empty world, on a temporary folder.</summary>
/// <remarks>Make it inside the test method: the runner replaces the synchronization context after the constructor.</remarks>
internal sealed class PlatformRig : ILogEventSink, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Settings m_Settings;
    private World.Scope m_Scope;

    public PlatformRig(Settings? settings = null)
    {
        m_Settings = settings ?? new Settings();
        Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tidymart-").FullName;
    public FakeTimeProvider Clock { get; } = new();
    public FakeDialogs Dialogs { get; } = new();
    public List<string> Logged { get; } = [];

    /// <summary>Hears each line as the game logs it, on the game's thread.</summary>
    public Action<string>? Hearing { get; set; }
    public World World { get; private set; } = null!;
    public PlatformServices Services { get; private set; } = null!;
    public ISaveStore Saves => Services.Saves;

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step();
        }
    }

    /// <summary>Steps at the pace of a real clock for a while, or until a condition holds.</summary>
    public void StepFor(TimeSpan time, Func<bool> until)
    {
        var end = DateTime.UtcNow + time;
        while (!until() && DateTime.UtcNow < end)
        {
            World.Step();
            Thread.Sleep(TimeSpan.FromMilliseconds(10));
        }
    }

    /// <summary>Steps until the call has been answered, which must not have happened yet.</summary>
    public void Await(Task call)
    {
        Assert.False(call.IsCompleted, "The answer came in the step of the call.");
        var deadline = DateTime.UtcNow + Patience;
        while (!call.IsCompleted)
        {
            Assert.True(DateTime.UtcNow < deadline, "No answer came.");
            World.Step();
            Thread.Yield();
        }
    }

    public T Await<T>(Task<T> call)
    {
        Await((Task)call);
        return call.Result;
    }

    public void Restart(Action? whileClosed = null)
    {
        Stop();
        whileClosed?.Invoke();
        Start();
    }

    /// <summary>
    /// A start on the folder as it is now, which must be refused; the rig's own services are stopped meanwhile.
    /// </summary>
    public SaveUnavailableException RefusedStart()
    {
        using var world = new World(new WorldOptions());
        return Assert.Throws<SaveUnavailableException>(() => new PlatformServices(world, Folder, m_Settings));
    }

    public void Emit(LogEvent logEvent)
    {
        var line = logEvent.RenderMessage() + logEvent.Exception;
        Logged.Add(line);
        Hearing?.Invoke(line);
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(Folder, recursive: true);
        Assert.DoesNotContain(Logged, line => line.StartsWith("Unhandled exception"));
    }

    private void Start()
    {
        var logger = new LoggerConfiguration().WriteTo.Sink(this).CreateLogger();
        World = new World(new WorldOptions { Clock = Clock, Logger = logger });
        Services = new PlatformServices(World, Folder, m_Settings) { Dialogs = Dialogs };
        m_Scope = World.Enter();
    }

    private void Stop()
    {
        m_Scope.Dispose();
        World.Dispose();
    }
}
