using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>A floating island, placed by the middle of its grass, which carries avatars until it breaks.</summary>
public class Island(int islandIdx, string puppet = "island") : Node
{
    private const float LabelFadeSeconds = 0.3f;

    private readonly Node m_Deck = new();
    private readonly Node m_Number = new Badge(islandIdx, Theme.Orange).At(0, -92).ActiveIf(islandIdx > 0);
    private readonly ScaleButton m_InfoButton = new();

    protected Puppet Skeleton { get; } = new(puppet) { IsRealTime = true };

    /// <summary>The part that moves with the island, for avatars to stand on.</summary>
    public Node GetAvatarContainerBone() => m_Deck;

    /// <summary>Both get the island's index: the first when it is pressed, the second when it is let go.</summary>
    public void SetShowInfoCallback(Action<int> callback, Action<int> hideCallback)
    {
        m_InfoButton.SetTouchDownCallback(() => callback(islandIdx));
        m_InfoButton.SetTouchUpCallback(() => hideCallback(islandIdx));
    }

    /// <summary>Puts the island out of step with the others.</summary>
    public void RestartAnim() => Skeleton.Seek(Rng.Range(0.1f, 1.5f));

    public virtual void OnBreak()
    {
        Log.Info($"Island break {islandIdx}");
        Break("quake_2");
    }

    protected override Node Layout() => new Node
    {
        m_InfoButton.Sized(290, 220).With(Skeleton.Play("idle", loop: true), m_Number),
        m_Deck.Bobbing(6),
    }.Named($"Island{islandIdx}");

    protected void Break(string clip)
    {
        m_InfoButton.IgnoresTouches = true;
        m_Number.FadeTo(0, LabelFadeSeconds).RealTime();
        Skeleton.Play(clip);
    }
}
