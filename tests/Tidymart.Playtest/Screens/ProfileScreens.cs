/*
 * Pictures the profile panel and the leaderboards in their filled, waiting, failed and empty
 * states. Rivals and cloud failures are set up through the playthrough and its platform, and the
 * board is then reached by the same tabs a player taps. What the cloud holds must be changed
 * before the tap that makes the board read it, or the picture shows the earlier state.
 */
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Events.Leaderboards;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Playtest.Screens;

/// <summary>The profile and the leaderboards.</summary>
internal sealed class ProfileScreens : ScreenSet
{
    public void Panel()
    {
        using var game = Playthrough.InProfile(new() { Coins = 950 });
        Shoot(game);
        // The new name is typed but not yet confirmed in this picture. The tap on Rename in the
        // next step confirms it, and only then is a second name typed.
        Shoot(game.Tap("Avatar-puppy/Pay").Retype("NameInput", "Marigold"), "free-rename");
        Shoot(game.Tap("Rename").Retype("NameInput", "Marigold II").Tap("Frames"), "frames", after: 4);
    }

    public void Leaderboard()
    {
        // Names that strain a row: markup with a line break, Cyrillic letters, and sixty wide
        // capitals.
        string[] names = ["Marigold", "Otter42", "<color=red>Two\nlines", "Пётр Великий", "Hippopotamus07", new('W', 60)];
        using var game = Playthrough.AtHome(new() { Stars = 1240 }).UntilHomeReady();
        Shoot(game.Tap("LeaderBoardTab"), "alone");

        var (items, countries) = (ProfileSO.Instance.m_ItemList, CountrySO.Instance.countryList);
        for (var i = 0; i < 120; i++)
        {
            // Steps of 3 modulo 10 pass through all of the first ten items (0, 3, 6, 9, 2 and so
            // on), and frames come from items 10 to 17. The catalogue must therefore hold at least
            // 18 items in that order.
            var (avatar, frame) = (items[i * 3 % 10].m_Id, items[10 + (i % 8)].m_Id);
            // Scores fall by 977 a rival, from 128400 to 12137 for the last, so all 120 stay above
            // the player's 1240 stars.
            game.AddRival(names[i % names.Length], 128400 - (i * 977), countries[i * 7 % countries.Count].id, avatar, frame);
        }

        Shoot(game.Skip(TimeSpan.FromMinutes(2)).Tap("Country"), "country");

        // The player's own row, below the rows, is read and ranked after them.
        Shoot(game.Tap("World"), after: 2);
    }

    public void LeaderboardWaiting()
    {
        // The controller stands alone on a canvas, with no home screen around it and no rivals
        // added.
        using var game = Playthrough.Showing(() => new Canvas { new LBController().Fill() });
        Shoot(game);
    }

    public void LeaderboardFailed()
    {
        // Queries fail from the start, so the first load of the board already meets the failure.
        using var game = Playthrough.AtHome(new() { Stars = 1240, Settings = new Settings().Failing(Provider.CloudQuery) });
        Shoot(game.UntilHomeReady().Tap("LeaderBoardTab").UntilShown("WorldBoard/PlayerBar"));

        // The query is mended and the rival added before Reload is tapped, so the second load has
        // a row to find. Waiting for the name shows that the row has arrived.
        game.Platform.Switches.Succeed(Provider.CloudQuery);
        Shoot(game.AddRival("Otter42", 2400).Tap("WorldBoard/LoadingView/Reload").UntilSays("Otter42"), "reloaded", after: 1);
    }

    /// <summary>A country where nobody has scored yet, the player's own document having moved to another.</summary>
    public void LeaderboardEmpty()
    {
        using var game = Playthrough.AtHome(new() { Stars = 1240 }).UntilHomeReady();
        // The write is awaited before the tab is opened, so the board cannot read the player's old
        // country.
        game.Await((Task)game.Platform.Cloud.MergeAsync(
            CloudFields.Collection, game.Saved.Profile.id, new Dictionary<string, object> { [CloudFields.Country] = "zz" }));
        Shoot(game.Tap("LeaderBoardTab").Tap("Country").UntilShown("CountryBoard/PlayerBar"), after: 1);
    }
}
