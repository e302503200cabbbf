using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Events;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

/// <summary>Games in which every bot has the same known pace.</summary>
internal static class EventRig
{
    public const int StarsPerGain = 100;

    private const string ToyRace = "data/toy-race.json";
    private const string StarRush = "data/star-rush.json";

    public static Playthrough AtHome(int minutesPerCycle = 15, int points = 1, int cycle = -1) =>
        Playthrough.AtHome(Playthrough.EventDay with
        {
            Assets = new()
            {
                [ToyRace] = Paced(ToyRace, cycle, ("scorePerCycle", points), ("minutesPerCycle", minutesPerCycle)),
                [StarRush] = Paced(
                    StarRush,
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

    private static string Paced(string path, int cycle, params (string Field, int Value)[] pace)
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

        return table.ToJsonString();
    }
}
