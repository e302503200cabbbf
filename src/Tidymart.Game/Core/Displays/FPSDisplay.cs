namespace Tidymart.Game.Core.Displays;

/// <summary>A developer's label that shows how many steps the game manages per second of the device's time.</summary>
/// <param name="frequency">The game seconds between two measurements.</param>
public sealed class FPSDisplay(TextStyle style, float frequency = 1) : Label(Phrase.Empty, style)
{
    protected override void OnStart() => MeasureAsync().Forget();

    private async Task MeasureAsync()
    {
        while (true)
        {
            var (steps, since) = (Time.StepCount, DeviceClock.Uptime);
            await Wait.Seconds(frequency);
            Text = Phrase.Raw($"FPS: {Math.Round((Time.StepCount - steps) / (DeviceClock.Uptime - since).TotalSeconds)}");
        }
    }
}
