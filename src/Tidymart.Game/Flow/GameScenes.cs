/*
 * Registers with Scenes a factory for each scene's nodes, which GameManager then loads by id.
 * Define covers the ordinary game, while DefineForDesigner registers only Loading, Home and
 * InGame, with the editor's nodes in them. Both go through the same Loading list, whose order
 * matters: IAPManager is listed ahead of GameManager, which uses it on starting, and the intro
 * comes last, after the managers.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Events;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow.Intro;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Flow.Win;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Rewards;
using Tidymart.Game.Levels.FirstLevel;
using Tidymart.Game.Levels.Loading;
using Tidymart.Game.SecondMode;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;
using Tidymart.Game.Tools.Cheats;
using Tidymart.Game.Tools.Editor;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Flow;

/// <summary>What each scene holds. Its nodes are created, and then started, in the order in which they are listed.</summary>
internal static class GameScenes
{
    public static void Define()
    {
        // The lambda puts off making the intro and the managers until the factory is run, so
        // defining a scene creates no nodes.
        Scenes.Define(SceneId.Loading, () => Loading(new IntroPanel()));
        Scenes.Define(SceneId.Home, Home);
        Scenes.Define(SceneId.InGame, LevelScene.InGame);
        Scenes.Define(SceneId.Tutorial, TutorialScene.Nodes);
        Scenes.Define(SceneId.Win, () => [new WinPanel()]);
        Scenes.Define(SceneId.Plumstall, () => PS_LevelHolder.SceneAround(new PS_Level()));
    }

    /// <summary>Puts the level editor in the place of home, and its play test in the place of the level.</summary>
    public static void DefineForDesigner(BaseLevelBuilder builder)
    {
        // The flag ends up in GameManager.ForLevelDesigner, which keeps it from listening for
        // remote tuning and from broadcasting the login event.
        Scenes.Define(SceneId.Loading, () => Loading(new EditorStart(), forLevelDesigner: true));
        // With no HomePanel here, GameManager's LoadHomeAsync has no panel to activate and only
        // reveals the scene.
        Scenes.Define(SceneId.Home, () => [new LevelEditor(builder)]);
        // The play test follows the builder's own nodes, so it starts once they have started.
        Scenes.Define(SceneId.InGame, () => [.. builder.CreatePlayScene(), new PlayTest(builder)]);
    }

    /// <summary>The intro, and the managers that outlive it.</summary>
    private static Node[] Loading(Node intro, bool forLevelDesigner = false) =>
    [
        new DataManagers(),
        new EventManagerObject(),
        new ReportingServices(),
        new AdManager(),
        new MediationManager(),
        new OpenAdManager(),
        new IAPManager(),
        new OfferMgr(),
        new InventoryMgr(),
        new GameEventManager(),
        new WorldPanelManager(),
        new GameRewardManager(),
        new ItemAnimationManager(),
        new GoldenCollectionManager(),
        new TreasureHuntMgr(),
        new BattlePassManager(),
        new DontDestroyObject
        {
            new AudioManager(),
            new AssetsManager(),
            new DailyQuestManager(),
            new CheatPanel(),
            new GameManager { ForLevelDesigner = forLevelDesigner },
            new SaveFailureNotice(),
        },
        intro,
    ];

    /// <summary>
    /// Listing the panel does not open it: LoadHomeAsync calls its Activate after the curtain has
    /// been told to reveal and a short wait has passed.
    /// </summary>
    private static Node[] Home() =>
    [
        new HomePanel(),
        new BannerSweeper(),
    ];
}
