/*
 * Builds sound clips from parsed score statements in two passes over one sorted list: instruments
 * and phrases are stored first, then sounds and tunes look them up. Each play line of a clip
 * becomes a Track, whose notes are added to the clip's list. Options are taken from a statement as
 * they are read, so the check for leftovers has to come after its definition. The first problem
 * throws, and no clips are returned.
 */
namespace Tidymart.Engine.Sound.Scores;

/// <summary>Turns score files into clips, checking them as it goes; <c>assets/sounds/README.md</c> has the format.</summary>
internal sealed class ScoreReader
{
    /// <summary>
    /// Bounds the length of a sound only; a tune's follows from its bars and tempo.
    /// </summary>
    private const float LongestSeconds = 300;
    private const float WidestInterval = 48;

    private readonly Dictionary<string, Instrument> m_Instruments = [];
    private readonly Dictionary<string, Statement> m_Phrases = [];
    private readonly Dictionary<string, SoundClip> m_Clips = [];

    /// <summary>
    /// The sort enumerates the lazy query to its end, so syntax errors in any file surface before
    /// the first definition is read.
    /// </summary>
    public static Dictionary<string, SoundClip> Read(IEnumerable<(string File, string Text)> files)
    {
        var reader = new ScoreReader();
        var statements = files.SelectMany(file => Statement.Parse(file.File, file.Text));

        // Clips go last, so that they may use instruments and phrases from any file.
        foreach (var statement in statements.OrderBy(statement => statement.Keyword is "sound" or "tune"))
        {
            statement.Require(reader.TryDefine(statement), $"'{statement.Name}' is defined twice");
            statement.RequireFullyRead();
        }

        return reader.m_Clips;
    }

    /// <summary>
    /// Sounds and tunes share one set of names, while an instrument and a phrase may be called the
    /// same. A phrase is stored unread; its steps are checked when a track plays it.
    /// </summary>
    private bool TryDefine(Statement statement) => statement.Keyword switch
    {
        "instrument" => m_Instruments.TryAdd(statement.Name, ReadInstrument(statement)),
        "phrase" => m_Phrases.TryAdd(statement.Name, statement),
        "sound" or "tune" => m_Clips.TryAdd(statement.Name, ReadClip(statement)),
        _ => throw statement.Error($"expected 'instrument', 'phrase', 'sound' or 'tune', not '{statement.Keyword}'"),
    };

    /// <summary>
    /// Leaving out 'release' is the way to get a note that rings out, since infinity lies outside
    /// the range that can be written.
    /// </summary>
    private static Instrument ReadInstrument(Statement statement)
    {
        statement.Require(statement.Body.Count > 0, "an instrument needs a 'tone' or a 'noise'");
        return new([.. statement.Body.Select(ReadLayer)], statement.Number("release", 0.005f, 5, float.PositiveInfinity));
    }

    /// <summary>
    /// Only 'decay' has no fallback, so every layer must state it.
    /// </summary>
    private static Layer ReadLayer(Statement statement)
    {
        statement.Require(statement.Keyword is "tone" or "noise", $"expected 'tone' or 'noise', not '{statement.Keyword}'");
        return new()
        {
            IsNoise = statement.Keyword == "noise",
            Ratio = statement.Number("ratio", 0.1f, 40, 1),
            Level = statement.Number("level", 0, 4, 1),
            Attack = statement.Number("attack", 0.0002f, 5, 0.002f),
            Decay = statement.Number("decay", 0.002f, 30),
            Bend = statement.Number("bend", -WidestInterval, WidestInterval, 0),
            Glide = statement.Number("glide", 0.001f, 5, 0.03f),
            Vibrato = statement.Number("vibrato", 0, 12, 0),
            Harmonics = statement.Numbers("harmonics", 0, 1, [1]),
            Damping = statement.Number("damping", 0, 10, 0),
            Focus = statement.Number("focus", 0.5f, 50, 1),
        };
    }

    private SoundClip ReadClip(Statement statement)
    {
        var isTune = statement.Keyword == "tune";
        var meter = isTune
            ? new Meter(60.0 / statement.Number("tempo", 30, 300), statement.Number("swing", 0, 0.5f, 0))
            : Meter.Seconds;
        // A tune of 8 bars at tempo 120 has 32 beats of 0.5 seconds, so 16 seconds. For a sound,
        // beats are seconds.
        var beats = isTune
            ? statement.Number("bars", 1, 128) * Meter.BeatsPerBar
            : statement.Number("length", 0.02f, LongestSeconds);
        var length = beats * meter.SecondsPerBeat;

        var notes = new List<Note>();
        foreach (var play in statement.Body)
        {
            play.Require(play.Keyword == "play", $"expected 'play', not '{play.Keyword}'");
            var instrument = m_Instruments.GetValueOrDefault(play.Name)
                ?? throw play.Error($"no instrument is called '{play.Name}'");
            var track = new Track(play, instrument, meter, m_Phrases);
            // A tune's tracks must end with it, within the tolerance for rounding; a sound's may
            // end earlier or later.
            var fillsClip = Math.Abs(track.EndBeat - beats) < Meter.Tolerance;
            play.Require(fillsClip || !isTune, $"ends at beat {track.EndBeat} of {beats}");
            notes.AddRange(track.Notes());
            // Needed for tunes as well, because 'strum' delays the later notes of a chord and can
            // push them past the end.
            play.Require(notes.TrueForAll(note => note.Start < length), "a note starts after the clip's end");
        }

        statement.Require(notes.Count > 0, "the clip has no notes");
        return new SoundClip(statement.Name, (float)length, isTune, notes)
        {
            Loudness = statement.Number("loudness", -40, -6, -17),
            Room = statement.Number("room", 0, 1, 0.15f),
        };
    }
}
