using System.Text.Json;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;

namespace Tidymart.Tests.Services;

/// <summary>Runs the reporting services without the screens.</summary>
internal static class ReportingRig
{
    private const int StepsForAnswers = 10;

    public static Playthrough Start(GameSetup? setup = null) =>
        Playthrough.Start((setup ?? new GameSetup()) with { FirstScene = () => [new ReportingServices()] });

    /// <summary>Overrides keys of the shipped remote document, as a file in the data folder does.</summary>
    public static Playthrough Serve(this Playthrough game, params (string Key, object Value)[] values) => game.Do(() =>
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), JsonSerializer.Serialize(values.ToDictionary())));

    /// <summary>Runs the start-up that the intro begins, and lets the services answer.</summary>
    public static Playthrough StartServices(this Playthrough game) =>
        game.Do(() => AnalyticsServiceObj.Instance.AsyncInit()).Step(StepsForAnswers);

    /// <summary>The events of a channel as their name followed by their parameters in JSON, with single quotes.</summary>
    public static IEnumerable<string> Sent(this Playthrough game, OutboxChannel channel) => game.Platform.Outbox.Read(channel)
        .Where(record => record.ContainsKey("parameters"))
        .Select(record => $"{record["name"] ?? record["kind"]} {record["parameters"]!.ToJsonString().Replace('"', '\'')}");

    public static IEnumerable<string> OpenedLinks(this Playthrough game) =>
        game.Platform.Outbox.Read(OutboxChannel.Links).Select(record => (string)record["link"]!);
}
