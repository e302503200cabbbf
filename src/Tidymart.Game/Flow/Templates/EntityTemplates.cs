/*
 * Maps each entity to a function that makes its node. AssetsManager takes this table by default,
 * calls each maker once at launch, and keeps those that do not fail; Spawn then calls the kept
 * maker again for every copy. The copy is cast to the type the caller names, so a change of class
 * here must suit the callers: SkillRewardPanel, for one, spawns ChestRewardItem as that very
 * class.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Levels.Boosters;
using Tidymart.Game.Levels.Skills;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Shelves;

namespace Tidymart.Game.Flow.Templates;

/// <summary>How each <see cref="Entity"/> is made.</summary>
public static class EntityTemplates
{
    /// <summary>
    /// An entity without an entry is logged at launch, and spawning it later throws an
    /// AssetException. A key written twice raises no error: the later maker wins. The launch trial
    /// drops its node without adding it to a scene, so a maker must work without a parent.
    /// </summary>
    public static IReadOnlyDictionary<Entity, Func<Node>> All { get; } = new Dictionary<Entity, Func<Node>>
    {
        // The board
        [Entity.Item] = () => new NormalItem(),
        [Entity.NormalShelf] = () => new NormalShelf(),
        [Entity.MovingShelf] = () => new MovingShelf(),
        [Entity.OneSlotShelf] = () => new OneSlotShelf(),
        [Entity.DropShelf] = () => new DropShelf(),
        [Entity.OneSlotMovingShelf] = () => new OneSlotMovingShelf(),
        [Entity.FourSlotShelf] = () => new FourSlotShelf(),
        [Entity.ExplosionMatchVFX] = BoardEffect.MatchExplosion,
        [Entity.BrokenShelfVFX] = BoardEffect.BrokenShelf,

        // Rewards and notices
        [Entity.Star] = () => new Star(),
        [Entity.SpecialItem] = () => new SpecialItem(),
        [Entity.RewardItem] = () => new RewardItem(),
        [Entity.ChestRewardItem] = () => new ChestRewardItem(),
        [Entity.TimeBonusWinStreak] = () => new TimeBonusWinStreak(),
        [Entity.CongratulationText] = () => new CongratulationText(),
        [Entity.Notice] = () => new NoticeText(),

        // Boosters and skills
        [Entity.Hammer] = () => new Hammer(),
        [Entity.Clock] = () => new Clock(),
        [Entity.Bonus] = () => new Bonus(),
        [Entity.ShufflePortal] = () => new ShufflePortal(),
        [Entity.TransformWand] = () => new TransformWand(),

        // The second mode
        [Entity.PS_NormalShelf] = () => new PS_NormalShelf(),
        [Entity.PS_FourSlotShelf] = () => new PS_FourSlotShelf(),
        [Entity.PS_FiveSlotShelf] = () => new PS_FiveSlotShelf(),
        [Entity.PS_OneSlotMovingShelf] = () => new PS_OneSlotMoving(),
        [Entity.PS_Item] = () => new PS_NormalItem(),
        [Entity.PS_Coin] = () => new PS_Coin(),
    };
}
