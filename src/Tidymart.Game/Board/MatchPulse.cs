using Tidymart.Platform;

namespace Tidymart.Game.Board;

/// <summary>The short vibration with which goods are cleared, if the player wants it.</summary>
public static class MatchPulse
{
    private const float Amplitude = 0.5f;
    private const float Frequency = 0.2f;
    private const float Seconds = 0.05f;

    public static void Play()
    {
        if (Player.Settings.vibration)
        {
            PlatformServices.Current.Haptics.PlayConstant(Amplitude, Frequency, Seconds);
        }
    }
}
