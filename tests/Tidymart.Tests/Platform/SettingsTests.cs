using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Tests.Platform;

public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tidymart-");

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Fact]
    public void The_file_overrides_only_what_it_names()
    {
        var settings = Load("""
            {
              // For the testers.
              "version": "testing", "accessCode": "opensesame12",
              "ads": { "usingMediation": false },
              "providers": { "purchase": { "fails": true, "delaySeconds": 2 } },
            }
            """);
        Assert.Equal(BuildKind.Testing, settings.Version);
        Assert.Equal(new AdSettings { UsingMediation = false }, settings.Ads);
        Assert.Equal(new ProviderBehaviour(Fails: true, DelaySeconds: 2), settings.Providers[Provider.Purchase]);
        Assert.True(settings.AccessCode.Matches("opensesame12"));
        Assert.DoesNotContain("opensesame12", settings.ToString());
        Assert.False(new Settings().AccessCode.Matches(""));
    }

    [Theory]
    [InlineData("{\n\"accessCode\": topsecret }", "line 2")]
    [InlineData("""{ "accessCode": 12 }""", "$.accessCode")]
    [InlineData("""{ "ads": { "usingMediaton": false } }""", "$.ads.usingMediaton")]
    [InlineData("""{ "web": null }""", "$.web")]
    [InlineData("""{ "version": 7 }""", "$.version")]
    [InlineData("""{ "providers": { "pony": {} } }""", "$.providers")]
    [InlineData("""{ "appVersion": "1.0-beta" }""", "$.appVersion")]
    [InlineData("""{ "store": { "quantity": 99999999999 } }""", "$.store.quantity")]
    [InlineData("null", "JSON object")]
    public void A_malformed_file_is_refused_with_its_name_and_the_place(string json, string place)
    {
        var message = Assert.Throws<SettingsException>(() => Load(json)).Message;
        Assert.Contains(SettingsFile.FileName, message);
        Assert.Contains(place, message);
        Assert.DoesNotContain("topsecret", message);
    }

    private Settings Load(string json)
    {
        File.WriteAllText(Path.Combine(m_Folder.FullName, SettingsFile.FileName), json);
        return SettingsFile.Load(m_Folder.FullName);
    }
}
