namespace Tidymart.Playtest.HardUse;

// The monkey's hands. They prefer the controls that they have tried least, which leads them to every corner.
internal sealed partial class Monkey
{
    private static readonly string[] s_Words = ["Ada", "      ", "{0} <b>{name}", "Покупатель", "店長😀", "a\tb\n", new('W', 80)];

    private readonly Dictionary<string, int> m_Taps = [];

    private Vector2 AnyPoint => new Vector2(m_Random.NextSingle(), m_Random.NextSingle()) * Screen.Size;

    private void MakeGesture()
    {
        Action gesture = m_Random.Next(100) switch
        {
            < 50 when m_Game.World.Input.WantsText => Type,
            < 55 => () => m_Game.TapAt(Aim("tap")),
            < 67 => DoubleTap,
            < 79 => TapTwoAtOnce,
            < 84 => Hold,
            < 89 => () => m_Game.Drag(Aim("drag"), AnyPoint, m_Random.NextSingle() / 2),
            < 92 => () => m_Game.Drag(Anywhere("drag"), AnyPoint, m_Random.NextSingle() / 2),
            < 96 => () => m_Game.WheelAt(Anywhere("turn the wheel"), m_Random.Next(-8, 5)),
            _ => () => m_Game.TapAt(Anywhere("tap")),
        };
        gesture();
    }

    /// <summary>Mostly about as long as a popup takes to open; an ad is often watched to its end.</summary>
    private void Dawdle()
    {
        var isWatching = m_Game.Platform.AdOnScreen is not null && m_Random.OneIn(2);
        m_Game.Wait(isWatching
            ? (float)m_Game.Platform.AdOnScreen!.SecondsLeft
            : m_Random.NextSingle() * m_Random.Pick(0.1f, 0.5f, 1, 1, 2));
        Inspect();
    }

    private void DoubleTap()
    {
        var point = Aim("double-tap");
        m_Game.TapAt(point).Step(m_Random.Next(15)).TapAt(point);
    }

    /// <summary>The second tap is aimed before the first has had its effect.</summary>
    private void TapTwoAtOnce()
    {
        var (first, second) = (Aim("tap"), Aim("and at once"));
        m_Game.TapAt(first).Step(m_Random.Pick(0, 0, 2, 10)).TapAt(second);
    }

    /// <summary>The screen may change under the finger.</summary>
    private void Hold() => m_Game.PressAt(Aim("hold")).Wait(m_Random.NextSingle() * 3).Release();

    private void Type()
    {
        Note("type");
        m_Game.Key(m_Random.Pick(Enum.GetValues<EditKey>()), m_Random.Next(12));
        m_Game.World.Input.Type(m_Random.Pick(s_Words));
    }

    private Vector2 Anywhere(string deed)
    {
        var point = AnyPoint;
        Note($"{deed} at {point:0}");
        return point;
    }

    /// <summary>A point on a control that is within reach, even an invisible one, or any point if none is.</summary>
    private Vector2 Aim(string deed)
    {
        var byAppeal = m_Game.LiveControls()
            .Select(control => (Control: control, Path: PathOf(control)))
            .OrderBy(each => m_Random.NextDouble() * (1 + m_Taps.GetValueOrDefault(each.Path)));
        foreach (var (control, path) in byAppeal)
        {
            var (box, share) = (control.ScreenBounds, new Vector2(m_Random.NextSingle(), m_Random.NextSingle()));
            var point = Vector2.Clamp(box.PointAt(share), Vector2.Zero, Screen.Size);
            if (box.Contains(point) && m_Game.World.Input.ControlAt(point) == control)
            {
                m_Taps[path] = m_Taps.GetValueOrDefault(path) + 1;
                Note($"{deed} {path}");
                return point;
            }
        }

        return Anywhere(deed);

        static string PathOf(Node control) =>
            $"{control.Lineage().FirstOrDefault(node => ScreenCensus.Open.Contains(node.GetType()))?.Name}/{control.Name}";
    }
}
