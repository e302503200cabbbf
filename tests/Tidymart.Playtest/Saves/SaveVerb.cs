using System.CommandLine;
using Tidymart.Game.Data;

namespace Tidymart.Playtest.Saves;

/// <summary>The <c>save</c> verb: writes the data folder of a player who has come some way, to open in the window.</summary>
internal static class SaveVerb
{
    public static Command Create()
    {
        var folder = Verb.OutOption();
        var level = Verb.Number("--level", "The level the player has reached", 1, most: GameData.m_LevelMax);
        var coins = Amount("--coins", "The coins held");
        var stars = Amount("--stars", "The stars held, which are the leaderboard score too");
        var command = new Command("save", "Writes the save of a player at a level, past the intro")
        {
            folder, level, coins, stars,
        };
        command.SetAction(line =>
        {
            // The window's clock is the machine's, so the save is dated by it too, or timers would start far off.
            var setup = new GameSetup
            {
                DataFolder = line.GetRequiredValue(folder).FullName,
                UtcNow = DateTime.UtcNow,
                TimeZone = TimeZoneInfo.Local,
                Level = line.GetValue(level),
                Coins = line.GetValue(coins),
                Stars = line.GetValue(stars),
            };
            using var game = Playthrough.AtHome(setup);
            Console.WriteLine($"Saved a player at level {game.Saved.Level} with {game.Saved.Coins} coins in {game.DataFolder}");
        });
        return command;
    }

    private static Option<int> Amount(string name, string description)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N" };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && value < 0)
            {
                result.AddError($"{name} cannot be negative.");
            }
        });
        return option;
    }
}
