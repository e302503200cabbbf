using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Tidymart.Game.Flow;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Playtest;
using Tidymart.Tests.Data;

namespace Tidymart.Tests.Engine;

public sealed class LogTests : IDisposable
{
    /// <summary>A value that would begin a line of its own, as the log writes them, if it reached the log as it stands.</summary>
    private const string Forged = "me\r\n2026-03-11 12:00:00.000 +00:00 [ERR] forged";

    private readonly DirectoryInfo m_DataFolder = Directory.CreateTempSubdirectory("tidymart-log");

    public static TheoryData<string> Sources => new(Launches.Keys);

    /// <summary>Each place from which an outside value reaches the log, and a launch of the game that logs it.</summary>
    private static Dictionary<string, Func<DirectoryInfo, Playthrough>> Launches => new()
    {
        ["installation.json"] = folder =>
        {
            File.WriteAllText(Path.Combine(folder.FullName, "installation.json"), StoredJson.Write(new { Id = Forged }));
            return DataRig.Start(new() { DataFolder = folder.FullName }, deviceId: "").SignIn().Settle();
        },
        ["device.id"] = _ => DataRig.Start(deviceId: Forged).SignIn().Settle(),
        ["account.playerId"] = _ =>
            DataRig.Start(new() { Level = 12, Settings = new() { Account = new() { PlayerId = Forged } } })
                .PutDocument(DataRig.DeviceId, ("level", 3)).SignIn().Settle(),
        ["open_ad_id"] = _ =>
        {
            var game = Playthrough.Showing(() => new Node { new GameManager(), new ReportingServices() }, new()
            {
                Settings = new Settings().Failing(Provider.SecondNetworkLoad),
                Assets =
                {
                    ["data/remote-config.json"] =
                        StoredJson.Write(new { open_ad_on_off = true, open_ad_id = Forged, level_review = "1.0.0" }),
                },
            });
            AnalyticsServiceObj.Instance.AsyncInit();
            return game.Do(AdManager.Instance.AsyncInit).Wait(2);
        },
    };

    public void Dispose() => m_DataFolder.Delete(recursive: true);

    [Theory]
    [InlineData("Ann\u202Eeel", "Anneel")]
    [InlineData("\u200BAnn\u2066Lee\u2069\uFEFF", "AnnLee")]
    [InlineData("Ann\U000E0041\U000E007F", "Ann")]
    [InlineData("A\u0301nn \U0001F600 \u05D0", "A\u0301nn \U0001F600 \u05D0")]
    public void A_quote_drops_the_format_characters_that_reorder_or_hide_text(string text, string quoted) =>
        Assert.Equal(quoted, Log.Quote(text));

    [Fact]
    public void A_line_writes_its_literals_as_they_stand_and_every_value_quoted_in_the_invariant_culture()
    {
        var log = new RecordedLog();
        using var world = new World(new WorldOptions { Logger = log.Logger });
        using var scope = world.Enter();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Log.Info($"At {1234.5:N1}\n{new DateTime(2026, 3, 11, 12, 0, 0)}: {"x\ny"}, "
            + $"{(string?)null}{Log.Own("own\n")}{new string('!', 300)}");

        Assert.Equal($"At 1,234.5\n03/11/2026 12:00:00: xy, own\n{new string('!', Log.QuotedLength)}…", Assert.Single(log.Lines));
    }

    /// <summary>A whole text, such as a request's body, is cleaned as a quote is, but never cut.</summary>
    [Fact]
    public void A_whole_text_keeps_its_length_and_loses_what_could_forge_a_line()
    {
        var log = new RecordedLog();
        using var world = new World(new WorldOptions { Logger = log.Logger });
        using var scope = world.Enter();
        var body = $"{{\"userId\":\"me\u2028\u202Eyou\",\"pad\":\"{new string('x', 500)}\"}}";

        Log.Info($"Body:\n{Log.Whole(body)}");

        Assert.Equal($"Body:\n{body.Replace("\u2028", "").Replace("\u202E", "")}", Assert.Single(log.Lines));
    }

    /// <summary>
    /// An exception's message may carry an outside text; its stack trace is the game's own, and keeps its lines.
    /// </summary>
    [Fact]
    public void An_exception_is_logged_with_its_messages_quoted_and_its_stack_trace_below_them()
    {
        var log = new RecordedLog();
        using var world = new World(new WorldOptions { Logger = log.Logger });

        world.Guard(() => throw new InvalidOperationException("Outer", new FormatException(Forged)));

        var lines = Assert.Single(log.Errors).Split('\n');
        Assert.Equal(
            "Unhandled exception: System.InvalidOperationException: Outer ---> System.FormatException: "
            + "me2026-03-11 12:00:00.000 +00:00 [ERR] forged",
            lines[0]);
        Assert.All(lines[1..], line => Assert.StartsWith("   at ", line, StringComparison.Ordinal));
        Assert.NotEmpty(lines[1..]);
    }

    /// <summary>
    /// The log's doors are shut by declaration: the compiler takes nothing else for the game's own text, nor for a line's
    /// literal part, which a line built by hand could otherwise fill with an outside text unquoted.
    /// </summary>
    [Fact]
    public void Only_a_constant_or_a_line_of_quoted_values_is_the_games_own_and_no_logger_is_handed_out()
    {
        var constant = typeof(Log).GetMethod(nameof(Log.Own), [typeof(string)])!.GetParameters()[0];
        var literal = typeof(LogLine).GetMethod(nameof(LogLine.AppendLiteral))!.GetParameters()[0];
        Assert.Empty(typeof(OwnText).GetConstructors());
        Assert.All([constant, literal], parameter => Assert.NotNull(parameter.GetCustomAttribute<ConstantExpectedAttribute>()));
        Assert.False(typeof(WorldOptions).GetProperty(nameof(WorldOptions.Logger))!.GetMethod!.IsPublic);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void An_outside_value_cannot_begin_a_line_of_the_log(string source)
    {
        using var game = Launches[source](m_DataFolder);
        var lines = game.Log.Lines.Where(line => line.Contains("forged", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, line =>
            Assert.Contains("me2026-03-11 12:00:00.000 +00:00 [ERR] forged", line, StringComparison.Ordinal));
    }
}
