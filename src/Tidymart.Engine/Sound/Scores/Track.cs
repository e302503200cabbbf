/*
 * Turns the steps of one play line into timed notes. The constructor takes the options and then
 * walks the steps, going into phrases as it meets them, to collect hits counted in whole steps.
 * Notes later converts those hits to seconds through the meter and applies level, fade, pan and
 * strum. It relies on the final step count, so the walk has to be complete before it runs.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidymart.Engine.Sound.Scores;

/// <summary>One <c>play</c> statement: a row of equal steps that an instrument plays.</summary>
internal sealed partial class Track
{
    private const float SoftLevel = 0.55f;
    private const float AccentLevel = 1.4f;
    private const int DeepestNesting = 8;
    private const int ConcertOctave = 4;
    /// <summary>
    /// A letter's index is its distance from C in semitones, and the length is an octave, 12. The
    /// spaces hold the places of the black keys and must stay.
    /// </summary>
    private const string Semitones = "C D EF G A B";

    private readonly Instrument m_Instrument;
    private readonly Meter m_Meter;
    private readonly IReadOnlyDictionary<string, Statement> m_Phrases;
    private readonly List<Hit> m_Hits = [];
    private readonly float m_FirstBeat;
    private readonly float m_StepBeats;
    private readonly float m_Level;
    private readonly float m_Fade;
    private readonly float m_Pan;
    private readonly float m_Spread;
    private readonly float m_StrumSeconds;
    private readonly int m_Transpose;
    private int m_StepCount;

    public Track(Statement play, Instrument instrument, Meter meter, IReadOnlyDictionary<string, Statement> phrases)
    {
        (m_Instrument, m_Meter, m_Phrases) = (instrument, meter, phrases);
        m_FirstBeat = play.Number("at", 0, 512, 0);
        m_StepBeats = play.Number("step", 0.005f, 16, 0.5f);
        m_Level = play.Number("level", 0, 4, 1);
        m_Fade = play.Number("fade", 0, 8, 1);
        m_Pan = play.Number("pan", -1, 1, 0);
        m_Spread = play.Number("spread", -1, 1, 0);
        m_StrumSeconds = play.Number("strum", 0, 0.2f, 0);
        m_Transpose = (int)play.Number("transpose", -36, 36, 0);
        // Comes last, because checking bar lines needs the first beat and the step size.
        ReadSteps(play, 1, 0);
    }

    /// <summary>
    /// While steps are still being read, this is the beat at which the next one falls.
    /// </summary>
    public double EndBeat => BeatOf(m_StepCount);

    public IEnumerable<Note> Notes()
    {
        var side = 1;
        foreach (var hit in m_Hits)
        {
            var start = m_Meter.ToSeconds(BeatOf(hit.Step));
            // Rounding to milliseconds evens out floating-point differences, so that notes of the
            // same length have equal strokes. Swing does change the length: at tempo 120 with
            // swing 0.2, two half-beat steps last 0.35 and 0.15 seconds.
            var held = (float)Math.Round(m_Meter.ToSeconds(BeatOf(hit.Step + hit.Steps)) - start, 3);
            // The fade runs from 1 at the first step to m_Fade at the last: with five steps and a
            // fade of 0, the third gets 0.5. Max avoids dividing by zero when there is one step.
            var level = m_Level * hit.Level * float.Lerp(1, m_Fade, hit.Step / Math.Max(1f, m_StepCount - 1));
            foreach (var (pitch, slide) in hit.Chord)
            {
                // A note that rings out is the same however long it is held, so all of them can share one stroke.
                var ringsOut = slide == 0 && float.IsInfinity(m_Instrument.Release);
                var stroke = new Stroke(m_Instrument, pitch + m_Transpose, slide, ringsOut ? 1 : held);
                // Flipped before use, so the first note goes to m_Pan minus m_Spread and the next
                // to the other side, within chords too.
                side = -side;
                yield return new Note(stroke, start, level, Math.Clamp(m_Pan + (side * m_Spread), -1, 1));
                start += m_StrumSeconds;
            }
        }
    }

    /// <summary>
    /// Splits "C4!*3" into the body C4, the mark ! and the count 3. Counts run from 1 to 999;
    /// "C4*0" stays whole as a body and is then refused as a note.
    /// </summary>
    [GeneratedRegex(@"^(?<body>.+?)(?<mark>['!]?)(\*(?<count>[1-9][0-9]{0,2}))?$")]
    private static partial Regex StepPattern();

    /// <summary>
    /// An 'x' has the pitch of concert A, for sounds where the pitch does not matter. "C4&gt;E4"
    /// gives pitch -9 and slide 4.
    /// </summary>
    private static (int Pitch, int Slide) ReadNote(Statement source, string text) => text.Split('>') switch
    {
        ["x"] => (0, 0),
        [var from, var to] => (ReadPitch(source, from), ReadPitch(source, to) - ReadPitch(source, from)),
        _ => (ReadPitch(source, text), 0),
    };

    private static int ReadPitch(Statement source, string text)
    {
        if (text is not [>= 'A' and <= 'G' and var letter, .. var sign and ("" or "#" or "b"), >= '0' and <= '9' and var octave])
        {
            throw source.Error($"'{text}' is not a note");
        }

        var shift = sign switch { "#" => 1, "b" => -1, _ => 0 };
        // C5 gives 12 + 0 - 9 = 3, and Bb3 gives -12 + 11 - 9 - 1 = -11.
        return ((octave - '0' - ConcertOctave) * Semitones.Length) + Semitones.IndexOf(letter) - Semitones.IndexOf('A') + shift;
    }

    private double BeatOf(int step) => m_FirstBeat + (step * (double)m_StepBeats);

    private void ReadSteps(Statement source, float level, int depth)
    {
        // A phrase that contains itself is recognised by depth alone, so a chain of more than
        // eight nested phrases is refused too.
        source.Require(depth <= DeepestNesting, "the phrase contains itself");
        foreach (var word in source.Steps)
        {
            var parts = StepPattern().Match(word).Groups;
            var count = parts["count"].Success ? int.Parse(parts["count"].ValueSpan, CultureInfo.InvariantCulture) : 1;
            var stress = parts["mark"].ValueSpan switch { "'" => SoftLevel, "!" => AccentLevel, _ => 1 };
            var body = parts["body"].Value;
            for (var i = 0; i < count; i++)
            {
                // Stress multiplies through phrases: an accented note in a soft phrase gets 1.4 *
                // 0.55 = 0.77.
                ReadStep(source, body, level * stress, depth);
            }
        }
    }

    private void ReadStep(Statement source, string body, float level, int depth)
    {
        switch (body)
        {
            // The remainder is the signed distance to the nearest bar, so a beat of 3.9999 passes
            // as 4. Bars and phrases return early, as they take up no step themselves.
            case "|" when Math.Abs(Math.IEEERemainder(EndBeat, Meter.BeatsPerBar)) > Meter.Tolerance:
                throw source.Error($"a bar line falls inside bar {(int)(EndBeat / Meter.BeatsPerBar) + 1}");
            case "|":
                return;
            case ['@', .. var name]:
                var phrase = m_Phrases.GetValueOrDefault(name) ?? throw source.Error($"no phrase is called '{name}'");
                ReadSteps(phrase, level, depth + 1);
                return;
            case "-":
                // The last hit must reach up to this step, so a hold after a rest is refused. It
                // may extend a note from before the phrase.
                source.Require(m_Hits is [.., var last] && last.Step + last.Steps == m_StepCount, "'-' has no note to hold");
                m_Hits[^1] = m_Hits[^1] with { Steps = m_Hits[^1].Steps + 1 };
                break;
            case not ".":
                m_Hits.Add(new Hit(m_StepCount, 1, level, Array.ConvertAll(body.Split('+'), note => ReadNote(source, note))));
                break;
        }

        m_StepCount++;
    }

    private readonly record struct Hit(int Step, int Steps, float Level, (int Pitch, int Slide)[] Chord);
}
