/*
 * Builds playthroughs whose event tables are rewritten in memory, so that tests can predict what
 * the bots gain. AtHome has Paced read each table from the assets folder and overwrite the pace of
 * its bots, then launches with the results in place of the files. Running composes the save of a
 * race already under way, to be handed to AtHome, while Bot and SavedState read back what the game
 * stores under the same key names.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Events;
using Tidymart.Game.Events.StarRush;
using Tidymart.Game.Events.ToyRace;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

/// <summary>Games in which every bot has the same known pace.</summary>
internal static class EventRig
{
    /// <summary>
    /// Both ends of the score range are set to this, yet one gain can still pay up to twice as
    /// much, so tests on scores allow 100 to 200 a gain.
    /// </summary>
    public const int StarsPerGain = 100;

    private const string ToyRace = "data/toy-race.json";
    private const string StarRush = "data/star-rush.json";

    /// <param name="save">What the save holds before the first launch, such as <see cref="Running"/>.</param>
    public static Playthrough AtHome(
        int minutesPerCycle = 15, int points = 1, int cycle = -1, Dictionary<string, object>? save = null) =>
        Playthrough.AtHome(Playthrough.EventDay with
        {
            Save = save ?? [],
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

    /// <summary>
    /// A race that the player joined some minutes before the first launch, whose bots have gained nothing since, and the
    /// record of its first bot if given.
    /// </summary>
    public static Dictionary<string, object> Running(TypeGameEvent type, int minutesAgo, GameEventBotData? first = null)
    {
        var joined = MinutesBeforeStart(minutesAgo);
        var save = new Dictionary<string, object>
        {
            [$"{type}_EventState"] = GameEventState.Join,
            [$"{type}_StartTimeJoin"] = joined,
        };
        for (var index = 0; index < GameEventController.NumberOfBot; index++)
        {
            // A given first bot is stored as it is, with its own lastTimeUpdated, because the with
            // expression binds only to the fresh ones.
            save[$"{type}_Bot_{index}"] = index == 0 && first is not null ? first : Fresh(type) with { lastTimeUpdated = joined };
        }

        return save;
    }

    public static GameEventBotData Fresh(TypeGameEvent type) =>
        type == TypeGameEvent.ToyRace ? new ToyRaceBotData() : new StarRushBotData();

    public static DateTime MinutesBeforeStart(int minutes) => Playthrough.EventDay.UtcNow.AddMinutes(-minutes);

    /// <summary>
    /// A record that was never saved comes back as null despite the return type.
    /// </summary>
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
                // The indexer adds a field that the table lacks, so a misspelt name would raise no
                // error and leave the real pace as it was.
                bot![field] = value;
            }
        }

        return table.ToJsonString();
    }
}
