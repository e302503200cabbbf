/*
 * Takes requests for constant vibrations and exposes how many came and the latest, which is null
 * before the first.
 */
namespace Tidymart.Platform.Haptics;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    int PulseCount { get; }

    HapticPulse? LastPulse { get; }

    void PlayConstant(float amplitude, float frequency, float seconds);
}

/// <summary>One constant vibration.</summary>
public readonly record struct HapticPulse(float Amplitude, float Frequency, float Seconds);
