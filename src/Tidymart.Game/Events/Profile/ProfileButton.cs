using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Events.Profile;

/// <summary>The player's face on the home screen, which opens the profile.</summary>
public sealed class ProfileButton(Action onClick) : HomeFeature(onClick)
{
    private readonly Portrait m_Portrait = new(130);

    public override void OnRefresh() => m_Portrait.Wear(Player.Profile.avatar, Player.Profile.frame);

    protected override Node Layout() => m_Portrait;
}
