namespace Tidymart.Game.Home.Offers;

/// <summary>A television on which an ad comes on and is struck out, over and over.</summary>
public sealed class NoAdsTelevision : Node
{
    private const float PeaceSeconds = 5;

    private readonly Puppet m_Skeleton = new("television") { IsRealTime = true };

    protected override Node Layout() => m_Skeleton;

    protected override void OnStart()
    {
        m_Skeleton.Completed += clip =>
        {
            if (clip == "turn off")
            {
                PlayCycle();
            }
        };
        PlayCycle();
    }

    private void PlayCycle() => m_Skeleton.Play("idle_1").Queue("turn on").Queue("idle_special").Queue("idle_2", loop: true)
        .Queue("turn off", after: PeaceSeconds);
}
