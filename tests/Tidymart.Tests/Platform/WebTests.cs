/*
 * Sends web requests, tracking reports and links through a rig, and judges them by what a loopback
 * server received, what the outbox holds or what the browser was handed. Addresses carry a made-up
 * key, which must appear neither in an error nor in a stored report.
 */
using Tidymart.Platform.Devices;
using Tidymart.Platform.Outgoing;
using Tidymart.Platform.Web;

namespace Tidymart.Tests.Platform;

public sealed class WebTests
{
    private static readonly Dictionary<string, string> Json = new() { ["Content-Type"] = "application/json" };

    /// <summary>
    /// An error status still hands over the body, and the accented letter shows that its encoding
    /// is kept. The row with status 0 has to run into its timeout of 0.1.
    /// </summary>
    [Theory]
    [InlineData(200, 20, WebOutcome.Success, "né")]
    [InlineData(503, 20, WebOutcome.HttpError, "né")]
    [InlineData(0, 0.1f, WebOutcome.TimedOut, "")]
    public void A_request_is_answered_without_quoting_its_address(int status, float timeout, WebOutcome outcome, string body)
    {
        using var server = new LoopbackServer(status, "né");
        using var rig = new PlatformRig();
        var answer = rig.Await(rig.Services.Web.GetAsync(server.Address + "/?apikey=hunter2", timeout));
        Assert.Equal((outcome, body), (answer.Outcome, answer.Body));
        Assert.DoesNotContain("hunter2", answer.Error);
    }

    [Fact]
    public void Nothing_is_sent_while_offline_or_to_what_is_not_a_web_address()
    {
        using var server = new LoopbackServer();
        using var rig = new PlatformRig();
        // The rig is still online here, so the address alone is refused; the next request has a
        // good address and is refused for being offline.
        Assert.Equal(WebOutcome.ConnectionError, rig.Await(rig.Services.Web.GetAsync("/")).Outcome);
        rig.Services.Switches.Reachability = Reachability.NotReachable;
        Assert.Equal(WebOutcome.ConnectionError, rig.Await(rig.Services.Web.GetAsync(server.Address)).Outcome);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_post_made_while_quitting_still_leaves()
    {
        using var server = new LoopbackServer();
        using (var rig = new PlatformRig(new() { Web = new() { TrackingAddress = server.Address } }))
        {
            // The task is dropped on purpose: the rig is disposed right after, and the report must
            // leave by then. The server is declared outside the block so that it outlives the rig.
            _ = rig.Services.Tracking.PostAsync(server.Address + "?apikey=k", """{"status":"Lose"}""", Json);
        }

        var (head, body) = Assert.Single(server.Requests);
        Assert.Equal(("POST /?apikey=k HTTP/1.1", """{"status":"Lose"}"""), (head[0], body));
        Assert.Contains("Content-Type: application/json", head);
    }

    [Fact]
    public void Without_addresses_reports_go_to_the_outbox_and_the_country_is_the_region()
    {
        using var rig = new PlatformRig(new() { Device = new() { Region = "vn" } });
        // No tracking address is set, so the report succeeds by being stored, with its body but
        // without the key from the query.
        Assert.True(rig.Await(rig.Services.Tracking.PostAsync("?apikey=hunter2", "{}", Json)).Succeeded);
        var report = Assert.Single(rig.Services.Outbox.Read(OutboxChannel.Tracking));
        Assert.Equal("{}", (string?)report["body"]);
        Assert.DoesNotContain("hunter2", report.ToJsonString());
        Assert.Equal("""{"country_code":"VN"}""", rig.Await(rig.Services.CountryLookup.GetAsync("")).Body);
    }

    /// <summary>
    /// On Unix, .NET reads /bin/sh as an absolute file address, so a check that a link is absolute
    /// would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_links_reach_the_browser(string link, bool opens)
    {
        using var rig = new PlatformRig();
        Uri? opened = null;
        rig.Services.Links.Browser = uri => opened = uri;
        Assert.Equal((opens, opens ? link : null), (rig.Services.Links.Open(link), opened?.AbsoluteUri));
    }
}
