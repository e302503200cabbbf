/*
 * Exercises `SettingsFile.Load` against real files: what it reads, what it falls back on, and how
 * exactly it words a refusal. Most tests pass a JSON text to the private `Load`, which writes it
 * under the settings file's name in a temporary folder and reads it back from there. The obstacle
 * test puts something other than a file at that path and calls `SettingsFile.Load` itself. xUnit
 * makes a new instance for each case, so no case sees another's folder.
 */
using System.Runtime.Versioning;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Saves;

namespace Tidymart.Tests.Platform;

[UnsupportedOSPlatform("windows")]
public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tidymart-");

    /// <summary>
    /// Runs after each case; the delete is recursive because the folder usually still holds a
    /// settings file.
    /// </summary>
    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void The_file_overrides_only_what_it_names()
    {
        // The comment and the comma after the last property are not strict JSON, so this text also
        // checks that the reader tolerates both.
        var settings = Load("""
            {
              // For the testers.
              "version": "testing", "accessCode": "opensesame12",
              "ads": { "usingMediation": false },
              "providers": { "purchase": { "fails": true, "delaySeconds": 2 } },
            }
            """);
        Assert.Equal(BuildKind.Testing, settings.Version);
        // Equality covers the whole group, so the ad settings that the file leaves out must have
        // kept their defaults.
        Assert.Equal(new AdSettings { UsingMediation = false }, settings.Ads);
        Assert.Equal(new ProviderBehaviour(Fails: true, DelaySeconds: 2), settings.Providers[Provider.Purchase]);
        Assert.True(settings.AccessCode.Matches("opensesame12"));
        Assert.DoesNotContain("opensesame12", settings.ToString());
        Assert.False(new Settings().AccessCode.Matches(""));
    }

    /// <summary>
    /// Columns count from 1 and in characters: in the first case `t` stands at 15 and `o`, where
    /// `true` can no longer match, at 16; `Æ` and `ø` count once each, though UTF-8 takes two bytes
    /// for either. A value of the wrong kind is reported with its line, one merely out of range,
    /// such as a quantity of 0 or 400, without. 1e400 is too large for a double and -1e39 for a
    /// float. Names are echoed in the file's own casing, but without control characters.
    /// </summary>
    [Theory]
    [InlineData("{\n\"accessCode\": topsecret }", ", line 2, column 16: this is not valid JSON;")]
    [InlineData("""{ "device": { "region": "Ærø" "language": "da" } }""", ", line 1, column 31: this is not valid JSON;")]
    [InlineData("""{ "ads": { "usingMediaton": false } }""", ", line 1: there is no setting \"ads.usingMediaton\".")]
    [InlineData("""{ "providers": { "pony": {} } }""", ", line 1: there is no setting \"providers.pony\".")]
    [InlineData("""{ "accessCode": 12 }""", ", line 1: the setting \"accessCode\" takes text in quotes.")]
    [InlineData("{\n  \"ADS\": { \"usingMediation\": 3 } }", ", line 2: the setting \"ADS.usingMediation\" takes true or false.")]
    [InlineData("""{ "web": null }""", ", line 1: the setting \"web\" takes settings in braces, { }.")]
    [InlineData(
        """{ "version": 7 }""",
        ", line 1: the setting \"version\" takes one of \"testing\", \"marketing\" or \"publish\".")]
    [InlineData("""{ "store": { "quantity": 99999999999 } }""", ", line 1: the setting \"store.quantity\" takes a whole number.")]
    [InlineData("""{ "store": { "quantity": 0 } }""", ": the setting \"store.quantity\" takes a whole number from 1 to 10.")]
    [InlineData("""{ "store": { "quantity": 400 } }""", ": the setting \"store.quantity\" takes a whole number from 1 to 10.")]
    [InlineData("""{ "appVersion": "1.0-beta" }""", ": the setting \"appVersion\" takes whole numbers between dots")]
    [InlineData("null", " must hold a JSON object")]
    [InlineData("[1]", " must hold a JSON object")]
    [InlineData(
        """{ "ads": { "impressionRevenue": 1e400 } }""",
        ", line 1: the setting \"ads.impressionRevenue\" takes a finite number.")]
    [InlineData(
        """{ "providers": { "tracking": { "delaySeconds": -1e39 } } }""",
        ", line 1: the setting \"providers.tracking.delaySeconds\" takes a finite number.")]
    [InlineData("""{ "ads": { "\u001b[2J\u0007beep": 1 } }""", ", line 1: there is no setting \"ads.[2Jbeep\".")]
    [MemberData(nameof(OversizedSettings))]
    public void A_malformed_file_is_refused_with_what_is_wrong_and_where(string json, string words)
    {
        var message = Assert.Throws<SettingsException>(() => Load(json)).Message;
        // Only the beginning is compared, so a case may leave out how the message ends.
        Assert.StartsWith(Path.Combine(m_Folder.FullName, SettingsFile.FileName) + words, message, StringComparison.Ordinal);
        Assert.DoesNotContain("topsecret", message);
        // A `$` would be the root of a JSON path; settings are to be named as in
        // `ads.usingMediation`.
        Assert.DoesNotContain("$", message);
    }

    public static TheoryData<string, string> OversizedSettings()
    {
        // One character over the limit, the shortest text that must be refused.
        var text = new string('x', SettingsFile.LongestText + 1);
        var takes = $"takes text in quotes of at most {SettingsFile.LongestText} characters.";
        return new()
        {
            { $$"""{ "packageId": "{{text}}" }""", $", line 1: the setting \"packageId\" {takes}" },
            { $$"""{ "accessCode": "{{text}}" }""", $", line 1: the setting \"accessCode\" {takes}" },
            {
                $$"""{ "account": { "achievementIds": { "win": "{{text}}" } } }""",
                $", line 1: the setting \"account.achievementIds.win\" {takes}"
            },
            { $$"""{ "packageId": "game"{{new string(' ', SettingsFile.LargestFileBytes)}} }""", " is larger than a settings" },
        };
    }

    /// <summary>
    /// Neither text is valid JSON, yet both must give the defaults, whereas the word `null` is
    /// refused above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" \r\n\t")]
    public void An_empty_file_is_the_same_as_none(string text) => Assert.Equal(new Settings().ToString(), Load(text).ToString());

    [Theory]
    [InlineData(Obstacle.Folder)]
    [InlineData(Obstacle.Socket)]
    [InlineData(Obstacle.Pipe)]
    [InlineData(Obstacle.Device)]
    public void Something_else_in_the_files_place_is_refused_before_it_is_opened(Obstacle obstacle)
    {
        var path = Path.Combine(m_Folder.FullName, SettingsFile.FileName);
        // Disposed when the method returns, thus before `Dispose` deletes the folder around it.
        using var _ = Obstacles.Obstruct(path, obstacle);
        Exception? refusal = null;
        // Opening a pipe that nobody writes to can block for good, so the load runs under a time
        // limit instead of hanging the test run.
        Obstacles.EndsInTime(
            () => refusal = Assert.Throws<SaveUnavailableException>(() => SettingsFile.Load(m_Folder.FullName)),
            path);
        Assert.Equal($"The file {path} {LocalFileTests.Words(obstacle)}", refusal!.Message);
    }

    private Settings Load(string json)
    {
        File.WriteAllText(Path.Combine(m_Folder.FullName, SettingsFile.FileName), json);
        return SettingsFile.Load(m_Folder.FullName);
    }
}
