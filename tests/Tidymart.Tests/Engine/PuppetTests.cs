/*
 * Checks the puppet player: clip queues and tracks, pauses, skins, the errors for a faulty file,
 * and the game's own puppets. Show writes the Doll description and two coloured pictures into a
 * temporary asset folder, then loads a puppet from there and connects its events to Hear. Run
 * steps the world at 60 steps a second, and the tests compare either what was heard, with its step
 * number, or the colour of a rendered pixel. The world must be entered before Show is called, as
 * the clock and screen are read from the current world.
 */
using SkiaSharp;

namespace Tidymart.Tests.Engine;

public sealed class PuppetTests : IDisposable
{
    /// <summary>
    /// The hand is listed before its parent, the arm. In "reach" the hand slides evenly to 400 in
    /// one second and signals halfway; "drop" holds the arm at a quarter turn for half a second.
    /// The "bare" skin takes the hand's picture away.
    /// </summary>
    private const string Doll = """
        {
          "size": [200, 200], "origin": [0, 0],
          "pictures": {"red": [0, 0], "blue": [0, 0]},
          "parts": [{"name": "hand", "parent": "arm", "picture": "red"}, {"name": "arm", "pivot": [0, 0]}],
          "skins": {"glove": {"hand": "blue"}, "bare": {"hand": null}},
          "clips": {
            "reach": {"length": 1, "events": {"half": 0.5}, "keys": {"hand.x": [[0, 0], [1, 400, "Linear"]]}},
            "drop": {"length": 0.5, "keys": {"arm.turn": [[0, 90]]}}
          }
        }
        """;

    private readonly DirectoryInfo m_Assets = Directory.CreateTempSubdirectory();
    private readonly World m_World;
    private readonly List<string> m_Heard = [];

    public PuppetTests()
    {
        // The default folders stay last, so that the test of the game's own puppets finds them at
        // the end of the list.
        m_World = new World(new() { AssetFolders = [m_Assets.FullName, .. new WorldOptions().AssetFolders] });
        m_World.Faulted += exception => Assert.Fail(exception.ToString());
    }

    [Fact]
    public void Queued_clips_follow_on_completion_or_at_their_time_and_loops_complete_every_pass()
    {
        using var scope = m_World.Enter();
        // The first clip ends at step 60 and the loop passes at 90 and 120. The last clip starts
        // 1.25 seconds, or 75 steps, after the loop began, at 135, so it signals at 165 and ends
        // at 195.
        Show(Doll).Play("reach").Queue("drop", loop: true).Queue("reach", after: 1.25f);
        Run(300);
        Assert.Equal(["half 30", "reach 60", "drop 90", "drop 120", "half 165", "reach 195"], m_Heard);
    }

    [Fact]
    public void A_listener_that_plays_another_clip_drops_the_queue_and_a_replaced_clip_never_completes()
    {
        using var scope = m_World.Enter();
        var puppet = Show(Doll);
        var replaced = puppet.PlayAsync("reach");
        var played = puppet.PlayAsync("drop");
        // Hear was connected first, so it notes each end before this listener plays the same clip
        // again. The queued "reach" never gets its turn, or "half" would be heard.
        puppet.Queue("reach").Completed += clip => puppet.Play(clip);
        Run(90);
        Assert.Equal(["drop 30", "drop 60", "drop 90"], m_Heard);
        Assert.Equal((false, true), (replaced.IsCompleted, played.IsCompleted));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_real_time_puppet_plays_in_a_pause(bool isRealTime, int completions)
    {
        using var scope = m_World.Enter();
        Show(Doll).Play("drop").IsRealTime = isRealTime;
        Time.Scale = 0;
        Run(60);
        Assert.Equal(completions, m_Heard.Count);
    }

    [Fact]
    public void Tracks_parents_and_skins_combine_in_the_picture()
    {
        using var scope = m_World.Enter();
        var puppet = Show(Doll).Play("reach");
        Run(30);
        // Halfway the hand is at 200, and its picture is 40 wide, so 220 and 20 point at the
        // picture's middle.
        Assert.Equal(SKColors.Red, PixelAt(220, 20));

        // The finished "reach" still holds the hand at 400 while track 1 turns the arm, so the
        // hand now points down instead of right. Of two skins that name the same part, the later
        // one wins.
        puppet.Play("drop", track: 1).Wear("bare", "glove");
        Run(60);
        Assert.Equal(SKColors.Blue, PixelAt(-20, 420));

        puppet.Clear(track: 1);
        // Without skins the hand is red again, and a quarter of the clip puts it at 100, with no
        // step needed.
        puppet.Wear().Seek(0.25f);
        Assert.Equal(SKColors.Red, PixelAt(120, 20));
    }

    /// <summary>
    /// Each row replaces one sound piece of Doll. The second makes arm and hand each other's
    /// parent, the fourth names a picture that Show writes no file for, and the sixth sets a key at
    /// 2 in a clip of length 1.
    /// </summary>
    [Theory]
    [InlineData("\"parent\": \"arm\"", "\"parent\": \"leg\"", "parts.hand: no part leg")]
    [InlineData("\"pivot\": [0, 0]", "\"parent\": \"hand\"", "circle")]
    [InlineData("\"hand\": \"blue\"", "\"hand\": \"green\"", "skins.glove: no picture green")]
    [InlineData("\"blue\": [", "\"green\": [", "pictures.green: no such file")]
    [InlineData("Linear", "Wobbly", "no ease Wobbly")]
    [InlineData("[1, 400", "[2, 400", "clips.reach.hand.x: needs keys in order")]
    [InlineData("arm.turn", "arm.twist", "not a part's property")]
    [InlineData("\"origin\": [0, 0]", "\"extends\": \"doll\"", "extends itself")]
    public void A_mistake_in_the_file_is_named(string sound, string wrong, string message)
    {
        using var scope = m_World.Enter();
        Assert.Contains(message, Assert.Throws<AssetException>(() => Show(Doll.Replace(sound, wrong))).Message);
    }

    [Fact]
    public void Every_puppet_of_the_game_loads_and_plays_without_allocating()
    {
        using var scope = m_World.Enter();
        foreach (var folder in Directory.GetDirectories(Path.Combine(m_World.Options.AssetFolders[^1], "art/puppets")))
        {
            var puppet = m_World.Root.Add(new Puppet(Path.GetFileName(folder)));
            puppet.Play(puppet.Clips.First(), loop: true);
        }

        // The clips loop so that they keep playing throughout the measurement; these steps first
        // take up what is allocated only once.
        Run(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public void Dispose()
    {
        m_World.Dispose();
        m_Assets.Delete(recursive: true);
    }

    private Puppet Show(string json)
    {
        var folder = m_Assets.CreateSubdirectory("art/puppets/doll").FullName;
        File.WriteAllText(Path.Combine(folder, "puppet.json"), json);
        foreach (var colour in new[] { "red", "blue" })
        {
            var svg =
                $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><path d="M0 0h40v40H0" fill="{colour}"/></svg>""";
            File.WriteAllText(Path.Combine(folder, $"{colour}.svg"), svg);
        }

        var puppet = m_World.Root.Add(new Canvas(0)).Add(new Puppet("doll"));
        puppet.Completed += Hear;
        puppet.Signalled += Hear;
        return puppet;
    }

    private void Hear(string name) => m_Heard.Add($"{name} {Time.StepCount}");

    private void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            m_World.Step();
        }
    }

    /// <summary>
    /// Offsets count from the middle of the image, where the puppet's origin lies. The image is
    /// rendered as wide as the screen, so a pixel equals a canvas unit.
    /// </summary>
    private SKColor PixelAt(int right, int down)
    {
        using var renderer = new Renderer(m_World);
        using var image = renderer.Snapshot((int)Screen.Width);
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor((image.Width / 2) + right, (image.Height / 2) + down);
    }
}
