using Tidymart.Platform.Configuration;

namespace Tidymart.Playtest;

public sealed partial class Playthrough
{
    /// <summary>A player in a build in which five taps open the cheat menu.</summary>
    public static GameSetup Tester => new() { Level = 12, Settings = new() { Version = BuildKind.Testing } };

    /// <summary>Taps the screen's very corner, where there is no control.</summary>
    public Playthrough Knock(int times, float secondsApart = 0.1f)
    {
        for (var i = 0; i < times; i++)
        {
            TapAt(Vector2.One).Wait(secondsApart);
        }

        return this;
    }

    public Playthrough OpenCheats() => Knock(5).Until(() => CanTap("CheatPanel/Handle"));
}
