using Tidymart.Game.Core.Popups;
using Tidymart.Game.Events.Leaderboards;
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Intro;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Flow.Win;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Levels.FirstLevel;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.Services.Review;
using Tidymart.Game.Tools.Cheats;

namespace Tidymart.Playtest.HardUse;

/// <summary>Keeps track of the screens that one game has shown, and draws each when it first does.</summary>
internal sealed class ScreenCensus(Playthrough game)
{
    private const int PictureWidth = 108;

    /// <summary>A screen is one of these types, or derived from one.</summary>
    private static readonly Type[] s_Kinds =
    [
        typeof(BasePopUp), typeof(WorldPopup), typeof(IntroPanel), typeof(HomePanel),
        typeof(ShopPanel), typeof(LBController), typeof(InGamePanel), typeof(PS_InGamePanel),
        typeof(WinPanel), typeof(MergeTutPanel), typeof(BoosterLessonOverlay), typeof(SkillRewardPanel),
    ];

    /// <summary>The screens that only the developers' menu opens, or nothing.</summary>
    private static readonly Type[] s_Closed =
    [
        typeof(BattlePassPanel), typeof(CheatPiggyBank), typeof(TreasureHuntCheatPopup), typeof(ShopPopUpPanel),
        typeof(InAppUpdatePopup), typeof(StarChestPanel), typeof(LevelChestPanel),
    ];

    private readonly HashSet<Type> m_Seen = [];

    /// <summary>Every screen that a player can get to.</summary>
    public static IReadOnlySet<Type> Open { get; } = typeof(HomePanel).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (s_Kinds.Any(type.IsAssignableTo) || IsProviders(type)))
        .Except(s_Closed)
        .ToHashSet();

    public IReadOnlySet<Type> Seen => m_Seen;

    public void Look()
    {
        var before = m_Seen.Count;
        m_Seen.UnionWith(game.World.Root.Descendants<Node>()
            .Where(node => Open.Contains(node.GetType()) && node.IsVisible)
            .Select(node => node.GetType()));
        if (m_Seen.Count > before)
        {
            game.Render(PictureWidth).Dispose();
        }
    }

    /// <summary>The screens of the ads, the store and the like are not public.</summary>
    private static bool IsProviders(Type type) =>
        type.Namespace == "Tidymart.Game.Services.StandIns" && type.IsSubclassOf(typeof(Canvas));
}
