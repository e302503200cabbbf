using Tidymart.Platform;

namespace Tidymart.Game.Board;

/// <summary>The short vibration with which goods are cleared.</summary>
public static class MatchPulse
{
    private const float Amplitude = 0.5f;
    private const float Frequency = 0.2f;
    private const float Seconds = 0.05f;

    public static void Play()
    {
        PlatformServices.Current.Haptics.PlayConstant(Amplitude, Frequency, Seconds);
    }
}
