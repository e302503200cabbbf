namespace Tidymart.Engine.Sound.Synthesis;

/// <summary>A small, warm room: delay lines that feed one another and lose their treble on each round.</summary>
internal sealed class Reverb
{
    private const float DecaySeconds = 1.1f;
    private const float TrebleKept = 0.55f;
    private const float BassCut = 0.05f;
    private const float Diffusion = 0.6f;

    // Lengths in frames. They are primes, so that echoes never line up into a ringing pitch.
    private readonly float[][] m_Diffusers = [new float[113], new float[271], new float[389]];
    private readonly float[][] m_Lines = [.. new[] { 743, 887, 1049, 1213, 1427, 1607, 1823, 2053 }.Select(n => new float[n])];
    private readonly float[] m_Echoes;
    private readonly float[] m_Feedback;
    private float m_Bass;
    private int m_Frame;

    private Reverb()
    {
        m_Echoes = new float[m_Lines.Length];
        m_Feedback = Array.ConvertAll(m_Lines, line => MathF.Pow(0.001f, line.Length / (DecaySeconds * Mixer.SampleRate)));
    }

    /// <param name="wrap">Lets the end of <paramref name="mix"/> echo on into its beginning.</param>
    public static void Apply(Span<Vector2> mix, float amount, bool wrap)
    {
        var reverb = new Reverb();
        var leadIn = wrap ? Math.Min(mix.Length, Synthesiser.Frames(2 * DecaySeconds)) : 0;
        foreach (var frame in mix[^leadIn..])
        {
            reverb.Next(frame);
        }

        foreach (ref var frame in mix)
        {
            frame += reverb.Next(frame) * amount;
        }
    }

    private Vector2 Next(Vector2 dry)
    {
        // The offset keeps a dying tail out of the denormal range, where arithmetic is very slow.
        var input = ((dry.X + dry.Y) / 4) + 1e-12f;
        m_Bass += (input - m_Bass) * BassCut;
        input += 1e-12f - m_Bass;
        foreach (var diffuser in m_Diffusers)
        {
            ref var stored = ref diffuser[m_Frame % diffuser.Length];
            var fed = input + (stored * Diffusion);
            input = stored - (fed * Diffusion);
            stored = fed;
        }

        var wet = Vector2.Zero;
        for (var i = 0; i < m_Lines.Length; i++)
        {
            m_Echoes[i] += ((m_Lines[i][m_Frame % m_Lines[i].Length] * m_Feedback[i]) - m_Echoes[i]) * TrebleKept;
            wet += (i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * m_Echoes[i];
        }

        // A Householder reflection: every line feeds every other, and no energy is gained.
        var shared = (wet.X + wet.Y) * 2 / m_Lines.Length;
        for (var i = 0; i < m_Lines.Length; i++)
        {
            m_Lines[i][m_Frame % m_Lines[i].Length] = input + m_Echoes[i] - shared;
        }

        m_Frame++;
        return wet;
    }
}
