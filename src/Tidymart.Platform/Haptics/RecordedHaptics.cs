namespace Tidymart.Platform.Haptics;

/// <summary>A desktop has no motor, so pulses are only counted.</summary>
internal sealed class RecordedHaptics : IHaptics
{
    public int PulseCount { get; private set; }

    public HapticPulse? LastPulse { get; private set; }

    public void PlayConstant(float amplitude, float frequency, float seconds)
    {
        PulseCount++;
        LastPulse = new HapticPulse(amplitude, frequency, seconds);
    }
}
