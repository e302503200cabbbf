/*
 * Checks the score language from text to samples: faulty scores are reported with their place,
 * notes sound at their pitch, and the game's whole library renders cleanly. Read turns a short
 * score into a library under the file name "test.score", always with the Sine instrument in front,
 * and the synthesiser renders its clips to interleaved 16-bit samples. The mixer's tests build
 * their clip with Read too.
 */
using Tidymart.Engine.Sound;
using Tidymart.Engine.Sound.Synthesis;
using Tidymart.Game.Core.Audio;

namespace Tidymart.Tests.Engine.Sound;

public sealed class ScoreTests
{
    private const string Sine = "instrument sine release=0.01\n  tone decay=30\n";

    /// <summary>
    /// In the tunes a step is half a beat and a bar has four beats: seven steps reach beat 3.5,
    /// inside bar 1, and eight end at beat 4 of the 8 in two bars. The last row passes the
    /// instrument that Read has already put in front.
    /// </summary>
    [Theory]
    [InlineData("sound A\n  play sine : C4", "test.score:3: 'length' is missing")]
    [InlineData("sound A length=1\n  play sine levle=1 : C4", "test.score:4: 'play' has no option 'levle'")]
    [InlineData("sound A length=1\n  play sine pan=2 : C4", "'pan' must be from -1 to 1")]
    [InlineData("sound A length=1\n  play tuba : C4", "no instrument is called 'tuba'")]
    [InlineData("sound A length=1\n  play sine : H4", "'H4' is not a note")]
    [InlineData("sound A length=1\n  play sine : C4 . -", "no note to hold")]
    [InlineData("sound A length=1\n  play sine : . . C4", "after the clip's end")]
    [InlineData("phrase p : @p\nsound A length=1\n  play sine : @p", "test.score:3: the phrase contains itself")]
    [InlineData("tune A tempo=90 bars=2\n  play sine : C4*7\n  | C4*9", "a bar line falls inside bar 1")]
    [InlineData("tune A tempo=90 bars=2\n  play sine : C4*8", "ends at beat 4 of 8")]
    [InlineData(Sine, "'sine' is defined twice")]
    public void A_mistake_is_reported_with_its_place(string score, string message) =>
        Assert.Contains(message, Assert.Throws<AssetException>(() => Read(score)).Message);

    [Theory]
    [InlineData(": A4", 440)]
    [InlineData(": C4", 262)]
    [InlineData(": Bb2", 117)]
    [InlineData("transpose=12 : F#5", 1480)]
    public void Notes_sound_at_their_pitch(string steps, int hertz)
    {
        var clip = Read($"sound A length=1 room=0\n  play sine step=1 {steps}")["A"];
        var samples = new Synthesiser().Render(clip).Samples.ToArray();
        var left = samples.Where((_, index) => index % Mixer.Channels == 0).ToArray();
        // A wave falls through zero once in each cycle, so over one second the count is the pitch
        // in hertz. F#5 raised by 12 semitones doubles from 740 to 1480.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First > 0 && pair.Second <= 0), hertz - 2, hertz + 2);
    }

    [Fact]
    public void The_game_has_every_clip_audible_unclipped_and_free_of_clicks_at_its_ends()
    {
        using var world = new World(new());
        using var scope = world.Enter();
        var library = SoundSystem.Current.Library;
        var names = library.Clips.Select(clip => clip.Name).Order(StringComparer.OrdinalIgnoreCase);
        // Every name of the enum but the last needs a clip, and those names must stand in
        // alphabetical order regardless of case. A new one therefore goes into its alphabetical
        // place, not at the end.
        Assert.Equal(Enum.GetNames<AudioEnum>()[..^1], names);

        var synthesiser = new Synthesiser();
        Assert.All(library.Clips, clip =>
        {
            var samples = synthesiser.Render(clip).Samples.ToArray();
            Assert.Equal(clip.Length, samples.Length / (float)(Mixer.Channels * Mixer.SampleRate), 0.001f);
            // Mastering turns a clip down to a peak of 0.8 when its peaks stand too far above its body, and the clip is
            // then quieter than its score asks: a clip at that ceiling wants its sharpest layers softened.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue, 0.15f, 0.799f);
            if (clip.IsTune)
            {
                // The wave bends no more sharply at the seam than in the moments before it.
                short[] seam = [.. samples[^1000..], samples[0], samples[1]];
                // The channels alternate, so samples two apart belong to the same one. Each bend
                // is a second difference, zero on a straight line, and the last two reach across
                // the seam into the clip's first samples.
                var bends = Enumerable.Range(4, seam.Length - 4)
                    .Select(i => Math.Abs(seam[i] - (2 * seam[i - 2]) + seam[i - 4])).ToArray();
                Assert.InRange(bends[^2..].Max(), 0, bends[..^2].Max());
                Assert.True(clip.Length >= 60);
            }
            else
            {
                // A sound that is not a tune must begin and end at zero, as a jump from or to
                // silence would click.
                Assert.Equal((0, 0), (samples[0], samples[^1]));
            }
        });
    }

    internal static SoundLibrary Read(string score) => new([("test.score", Sine + score)]);
}
