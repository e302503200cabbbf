/*
 * Lays a lit bulb over each plain one and animates only the lit ones, by the alpha of the circuit
 * that holds them. The three Play methods each replace the running animation, held in
 * m_LightSequence, and loop until the next one or Stop. Repeat and Fade compose the chase and the
 * flashes, while the idle glow fades all circuits together.
 */
namespace Tidymart.Game.Home.LuckySpin;

/// <summary>The bulbs round the wheel, wired in turn to six circuits so that light can chase round the rim.</summary>
public sealed class WheelLamps : Node
{
    private const int Circuits = 6;
    private const int Bulbs = 18;
    private const float IdleDelay = 0.9f;
    private const float IdleFadeSeconds = 0.6f;
    private const float ChaseSeconds = 0.035f;
    private const float FlashFadeSeconds = 0.05f;
    private const float FlashHoldSeconds = 0.1f;

    /// <summary>
    /// One parent node per circuit, each holding every sixth lit bulb, three of the 18.
    /// </summary>
    private readonly Node[] m_LightList;
    private Tween? m_LightSequence;

    public WheelLamps(float radius)
    {
        m_LightList = [.. Enumerable.Range(0, Circuits).Select(_ => new Node().Faded(0))];
        for (var bulb = 0; bulb < Bulbs; bulb++)
        {
            // The angle is in units of pi. The half step puts the first bulb 10 degrees off the
            // vertical and the rest 20 degrees apart, so that none sits exactly at the top.
            var (sin, cos) = float.SinCosPi(2 * (bulb + 0.5f) / Bulbs);
            Add(new Image("spin/bulb").At(-sin * radius, cos * radius));
            m_LightList[bulb % Circuits].Add(new Image("spin/bulb-lit").At(-sin * radius, cos * radius));
        }

        Add(m_LightList);
    }

    public void PlayIdleLight()
    {
        Stop();
        m_LightSequence = this.Animate(0, 1, IdleFadeSeconds, LightAll).Eased(Ease.Linear).After(IdleDelay).Yoyo().RealTime();
    }

    public void PlaySpinLight() => Repeat(chase =>
    {
        // Each circuit goes in as a list of one, so the fades follow one another: six steps of
        // 0.035 seconds light the rim, and six more darken it.
        Array.ForEach(m_LightList, lamp => Fade(chase, [lamp], 1, ChaseSeconds));
        Array.ForEach(m_LightList, lamp => Fade(chase, [lamp], 0, ChaseSeconds));
    });

    public void PlayFinishSpinLight() => Repeat(flashes =>
    {
        // Splits the circuits into 0, 2, 4 and 1, 3, 5, which makes neighbouring bulbs flash by
        // turns.
        foreach (var half in m_LightList.Index().GroupBy(lamp => lamp.Index % 2, lamp => lamp.Item))
        {
            Fade(flashes, half, 1, FlashFadeSeconds).Pause(FlashHoldSeconds);
            Fade(flashes, half, 0, FlashFadeSeconds);
        }
    });

    public void Stop()
    {
        // Kill comes first, since a running animation could light the lamps again.
        m_LightSequence?.Kill();
        LightAll(0);
    }

    private static Sequence Fade(Sequence sequence, IEnumerable<Node> lamps, float alpha, float seconds)
    {
        foreach (var (index, lamp) in lamps.Index())
        {
            var fade = lamp.FadeTo(alpha, seconds).Eased(Ease.Linear);
            // The first lamp's fade extends the sequence and the others join it, so one call fades
            // its lamps together.
            sequence = index == 0 ? sequence.Append(fade) : sequence.Join(fade);
        }

        return sequence;
    }

    private void LightAll(float alpha)
    {
        foreach (var lamp in m_LightList)
        {
            lamp.Alpha = alpha;
        }
    }

    private void Repeat(Action<Sequence> compose)
    {
        Stop();
        var sequence = new Sequence(this);
        compose(sequence);
        m_LightSequence = sequence.Loop().RealTime();
    }
}
