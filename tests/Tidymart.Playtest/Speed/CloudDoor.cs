using Tidymart.Platform;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Configuration;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// The cloud database as the game makes it for a shared server, in a world of its own on a folder of its own, stepped as
/// fast as it goes while an answer is awaited, so that the time of a call is what the server and the driver take.
/// </summary>
internal sealed class CloudDoor : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tidymart-door-");
    private readonly World m_World = new(new WorldOptions());
    private readonly PlatformServices m_Services;

    public CloudDoor(string connection) =>
        m_Services = new PlatformServices(m_World, m_Folder.FullName, new Settings { CloudConnection = connection });

    /// <summary>
    /// Ends when the store's migration has ended, begun by its first call: until then it may answer with the older queries.
    /// </summary>
    public Task Migrated => m_Services.Cloud is PostgresCloud shared ? shared.Migrated : Task.CompletedTask;

    public T Ask<T>(Func<ICloudDatabase, Task<T>> call)
    {
        using var scope = m_World.Enter();
        var answer = call(m_Services.Cloud);
        while (!answer.IsCompleted)
        {
            m_World.Step();
            Thread.Yield();
        }

        return answer.Result;
    }

    public void Dispose()
    {
        m_Services.Dispose();
        m_World.Dispose();
        m_Folder.Delete(recursive: true);
    }
}
