using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The race for the most stars in a fixed time.</summary>
public sealed class StarRushController()
    : GameEventController(TypeGameEvent.StarRush, StarRushSO.Instance.schedule, StarRushUtils.Keys)
{
    /// <summary>The first look at a window draws its first prize.</summary>
    public override bool TakeFirstLook()
    {
        var isFirst = base.TakeFirstLook();
        if (isFirst)
        {
            StarRushUtils.RandomReward();
        }

        return isFirst;
    }

    public override GameEventPrize PrizeOf(int place) => place switch
    {
        1 => new(StarRushUtils.FirstPrize(), TypeChest.RedChest, StartScale: 0.63f),
        2 => new(StarRushSO.Instance.secondPrize.rewards, TypeChest.RedBox, StartScale: 0.5f, MovementCurve.ArcLeft),
        _ => new(StarRushSO.Instance.thirdPrize.rewards, TypeChest.BlueBox, StartScale: 0.5f, MovementCurve.ArcLeft),
    };

    /// <summary>Counts the stars of a won level.</summary>
    public void AddScore(int score)
    {
        if (CanUpdateScore())
        {
            Keys.Score.Add(score);
        }
    }

    /// <summary>The standings, best first; in a tie the player is ahead, and the bots keep their order.</summary>
    public IReadOnlyList<GameEventPlayerPreview> GetListPlayerSorted() =>
        [.. Bots.Select(bot => bot.Preview).Prepend(MainPlayer).OrderByDescending(entry => entry.score)];

    protected override BasePopUp ShowBottomPanel() => GameManager.Instance.ShowFeature<StarRushBottomPanel>();

    protected override void EnterBot(int botIndex)
    {
        var data = StarRushUtils.DefaultBotData(botIndex);
        data.Enter(GameEventBotProfile.Instance);
        Keys.Bot<StarRushBotData>(botIndex).Value = data;
    }

    protected override GameEventBot LoadBot(int botIndex)
    {
        var data = Keys.Bot<StarRushBotData>(botIndex).Value ?? StarRushUtils.DefaultBotData(botIndex);
        return new StarRushBot(this, botIndex, data, StarRushSO.Instance.bots[data.iqLevel - 1]);
    }
}
