using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Events;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

/// <summary>Games in which every bot has the same known pace.</summary>
internal static class EventRig
{
    public const int StarsPerGain = 100;

    public static Playthrough AtHome(int minutesPerCycle = 15, int points = 1, int cycle = -1) =>
        Playthrough.AtHome(Playthrough.EventDay with
        {
            Assets = new()
            {
                Paced("data/toy-race.json", cycle, ("scorePerCycle", points), ("minutesPerCycle", minutesPerCycle)),
                Paced(
                    "data/star-rush.json",
                    cycle,
                    ("minScorePerCycle", StarsPerGain),
                    ("maxScorePerCycle", StarsPerGain),
                    ("timePerCycle", minutesPerCycle)),
            },
        }).UntilHomeReady();

    public static TData Bot<TData>(this Playthrough game, TypeGameEvent type, int index)
        where TData : GameEventBotData => game.Saves.Load<TData?>($"{type}_Bot_{index}", null)!;

    public static GameEventState SavedState(this Playthrough game, TypeGameEvent type) =>
        game.Saves.Load($"{type}_EventState", GameEventState.InActive);

    private static void Add(this Dictionary<string, string> assets, (string Path, string Text) asset) => assets[asset.Path] = asset.Text;

    private static (string, string) Paced(string path, int cycle, params (string Field, int Value)[] pace)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", path));
        var table = JsonNode.Parse(text, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!;
        foreach (var bot in table["bots"]!.AsArray())
        {
            foreach (var (field, value) in pace.Append(("cycle", cycle)))
            {
                bot![field] = value;
            }
        }

        return (path, table.ToJsonString());
    }
}
