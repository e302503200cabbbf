using Microsoft.Data.Sqlite;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform.Cloud;
using Tidymart.Playtest;

namespace Tidymart.Tests.Data;

/// <summary>Runs the player's data without the screens, and reaches into the cloud behind its back.</summary>
internal static class DataRig
{
    public const string DeviceId = "me";

    /// <summary>Enough for the longest run of cloud calls that one change sets off: a refused upload, the read and the set-aside
    /// that it leads to, and the upload afresh.</summary>
    private const int StepsForWrites = (4 * EmbeddedCloud.AnswerSteps) + 10;

    public static Playthrough Start(GameSetup? setup = null, string deviceId = DeviceId)
    {
        setup ??= new GameSetup();
        var settings = setup.Settings with { Device = new() { Id = deviceId } };
        return Playthrough.Start(setup with { FirstScene = setup.FirstScene ?? (() => []), Settings = settings });
    }

    public static Playthrough SignIn(this Playthrough game) => game.Do(() => AuthManager.Instance.Init()).UntilStartUpOver();

    public static Playthrough SignInFrom(this Playthrough game, string country) =>
        game.Do(() => CloudDocumentManager.Instance.Init(game.Saved.Profile.id, country)).UntilStartUpOver();

    public static Playthrough Settle(this Playthrough game) => game.Step(StepsForWrites);

    public static Playthrough PutDocument(this Playthrough game, string id, params (string Name, object Value)[] fields) =>
        game.Await((Task)game.Platform.Cloud.MergeAsync("statistic", id, fields.ToDictionary()));

    /// <summary>Stores a document's text as some other program might have written it.</summary>
    public static Playthrough PutDocumentText(this Playthrough game, string id, string json)
    {
        game.Document(id);
        using var connection = CloudFile(game);
        using var command = new SqliteCommand("INSERT OR REPLACE INTO documents VALUES ('statistic', @1, @2)", connection);
        command.Parameters.AddWithValue("@1", id);
        command.Parameters.AddWithValue("@2", json);
        command.ExecuteNonQuery();
        return game;
    }

    /// <summary>The texts of the player's documents that the game has set aside, kept in the cloud file.</summary>
    public static string[] DocumentsSetAside(this Playthrough game, string id)
    {
        using var connection = CloudFile(game);
        using var command = new SqliteCommand(
            "SELECT body FROM documents WHERE collection <> 'statistic' AND id = @1",
            connection);
        command.Parameters.AddWithValue("@1", id);
        using var reader = command.ExecuteReader();
        var texts = new List<string>();
        while (reader.Read())
        {
            texts.Add(reader.GetString(0));
        }

        return [.. texts];
    }

    /// <summary>Holds the writes of the cloud file, as another program's transaction would, until disposed.</summary>
    public static IDisposable HoldCloudWrites(this Playthrough game)
    {
        var connection = CloudFile(game);
        using var command = new SqliteCommand("BEGIN IMMEDIATE", connection);
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>The player's document as the game reads it, empty where there is none.</summary>
    public static CloudDocument Document(this Playthrough game, string id = DeviceId) =>
        game.ReadDocument(id).Document ?? new CloudDocument(id, "{}");

    public static DocumentAnswer ReadDocument(this Playthrough game, string id = DeviceId) =>
        game.Await(game.Platform.Cloud.GetAsync("statistic", id));

    private static SqliteConnection CloudFile(Playthrough game)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "cloud.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    private static Playthrough UntilStartUpOver(this Playthrough game) =>
        game.UntilAnswered(() => CloudDocumentManager.Instance.IsStartUpOver).Settle();
}
