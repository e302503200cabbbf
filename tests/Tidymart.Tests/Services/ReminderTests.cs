/*
 * Checks that leaving the game schedules its reminders afresh, in the language shown, and that
 * coming back leaves them in place. Pausing stands for leaving, and the platform's list of
 * scheduled notifications is read afterwards.
 */
using System.Globalization;

namespace Tidymart.Tests.Services;

public sealed class ReminderTests
{
    [Fact]
    public void Leaving_replaces_the_five_reminders_and_returning_keeps_them()
    {
        using var game = ReportingRig.Start(new() { UtcNow = new DateTime(2026, 3, 10, 23, 29, 0, DateTimeKind.Utc) });

        game.PauseFor(TimeSpan.FromMinutes(1)).Pause().Resume();

        // The second pause falls at 23:30, and the times lie 24, 49, 71, 98 and 118 hours after
        // it. Five entries, not ten, show that the set from the first pause at 23:29 was replaced.
        Assert.Equal(
            ["11 23:30", "13 00:30", "13 22:30", "15 01:30", "15 21:30"],
            game.Platform.Notifications.Scheduled.Select(each => each.Time.ToString("dd HH:mm", CultureInfo.InvariantCulture)));

        // Fifty hours pass the second reminder, due after 49, but not the third.
        game.Skip(TimeSpan.FromHours(50));
        Assert.True(game.Log.Mentions(".Title: More goods arrived!"));
    }

    [Fact]
    public void Reminders_are_written_in_the_language_shown()
    {
        const string French = """{ "More goods arrived!": "Nouveautés en rayon !" }""";
        using var game = ReportingRig.Start(new() { Assets = { ["strings/fr.json"] = French } });

        game.Do(() => Strings.Language = "fr").Pause();

        Assert.Equal("Nouveautés en rayon !", game.Platform.Notifications.Scheduled[1].Title);
    }
}
