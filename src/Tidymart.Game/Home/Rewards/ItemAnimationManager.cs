using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Home.Rewards;

/// <summary>Opens the chests that features and events pay, and lends out the small icons that fly to the counters.</summary>
public sealed class ItemAnimationManager : Singleton<ItemAnimationManager>
{
    private const float IconGapSeconds = 0.1f;
    private const float IconEndScale = 0.5f;

    private readonly Canvas m_IconLayer = new(Layers.Flight) { IgnoresTouches = true };
    private readonly List<IconAnimation> m_Icons = [];
    private GameRewardPanel? m_Panel;

    /// <summary>Whether a chest is on screen; there is only ever one.</summary>
    public bool RewardExisted => m_Panel.Exists();

    /// <summary>Grants and saves the rewards, then shows them coming out of a chest.</summary>
    /// <param name="startScale">How large the chest is at first; at 1 it is <see cref="GameChest.Side"/> across.</param>
    /// <param name="startPosition">The world point at which it appears.</param>
    /// <param name="onStart">Runs once the panel has faded in; the moment for the caller to close its own popup.</param>
    /// <returns>False, with nothing granted, while another chest is on screen. Mark a prize as taken only on true.</returns>
    public bool OpenChest(
        IReadOnlyList<GameRewardConfig> rewardData,
        TypeChest typeChest,
        float startScale,
        Vector2 startPosition,
        MovementCurve movementCurve = MovementCurve.Jump,
        Action? onStart = null,
        TypeClaimAnimation typeClaimAnimation = TypeClaimAnimation.MoveToDestination)
    {
        if (RewardExisted)
        {
            return false;
        }

        m_Panel = WorldPanelManager.Instance.OpenOnceTimePopup<GameRewardPanel>();
        m_Panel.Setup(rewardData, new GameChest(typeChest).Scaled(startScale), startPosition, typeClaimAnimation);
        Grant(rewardData);
        m_Panel.PlayAnimation(movementCurve, onStart).Forget();
        return true;
    }

    /// <summary>Active icons that are ready to play. Each returns to the pool by itself after its flight.</summary>
    public List<IconAnimation> SpawListIconAnim(int amount)
    {
        var icons = m_Icons.Where(icon => !icon.Active).Take(amount).ToList();
        icons.ForEach(icon => icon.Active = true);
        while (icons.Count < amount)
        {
            icons.Add(m_IconLayer.Add(new IconAnimation()));
            m_Icons.Add(icons[^1]);
        }

        return icons;
    }

    /// <summary>Sends icons one after another from a world point to the counter of their kind.</summary>
    /// <param name="noise">How far from the point they may start, in world units.</param>
    /// <param name="arrivalOf">What the icon of an index does as it lands; the usual for its kind unless given.</param>
    /// <returns>The seconds until the last has landed.</returns>
    public float Fly(
        TypeGameReward kind,
        Picture icon,
        int count,
        Vector2 start,
        float scale,
        float noise,
        Func<int, Action>? arrivalOf = null)
    {
        var rewards = GameRewardManager.Instance;
        var destination = rewards.GetRewardDestination(kind);
        var seconds = 0f;
        foreach (var (i, flyer) in SpawListIconAnim(count).Index())
        {
            var arrival = arrivalOf?.Invoke(i) ?? rewards.ArrivalOf(kind, isFirst: i == 0);
            seconds = flyer.PlayReturnDuration(scale, IconEndScale, i * IconGapSeconds, icon, start, destination, noise, arrival);
        }

        return seconds;
    }

    protected override Node Layout() => m_IconLayer;

    private static void Grant(IEnumerable<GameRewardConfig> rewards)
    {
        foreach (var reward in rewards)
        {
            GameRewardManager.Instance.AddRewardData(reward.typeReward, reward.unit, reward.amount);
        }

        GameRewardManager.Instance.WriteDataAll(forceUpload: false);
        DataManager.Instance.UploadCustom(ModuleType.Skill, ModuleType.Booster, ModuleType.LevelPlay, ModuleType.Currency);
    }
}
