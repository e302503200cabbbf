using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The race to ten won levels, which is over when three have crossed the line or its time has run out.</summary>
public sealed class ToyRaceController()
    : GameEventController(TypeGameEvent.ToyRace, ToyRaceSO.Instance.schedule, ToyRaceUtils.Keys)
{
    /// <summary>How many have reached each score, which settles ties.</summary>
    private readonly Dictionary<int, int> m_MaxIterDict = [];

    public override void Initialize()
    {
        if (Keys.EventState.Value is GameEventState.Join or GameEventState.Finish)
        {
            ToyRaceUtils.IsFirstTimeJoin.Value = false;
        }

        base.Initialize();
    }

    public override bool CanUpdateScore() => base.CanUpdateScore() && !ToyRaceUtils.FullSlot;

    public override GameEventPrize PrizeOf(int place) => place switch
    {
        1 => new(ToyRaceSO.Instance.firstPrize.rewards, TypeChest.SRChest3, StartScale: 0.44f),
        2 => new(ToyRaceSO.Instance.secondPrize.rewards, TypeChest.SRChest2, StartScale: 0.49f),
        _ => new(ToyRaceSO.Instance.thirdPrize.rewards, TypeChest.SRChest1, StartScale: 0.585f),
    };

    /// <summary>Counts a won level.</summary>
    public void AddScore()
    {
        if (CanUpdateScore() && ToyRaceUtils.Advance(Keys.Score.Value, 1) is { } score)
        {
            Keys.Score.Value = score;
            ToyRaceUtils.IterReachScore.Value = UpdateIterReachScore(score);
            FinishWhenFull();
        }
    }

    /// <summary>The standings, best first; of two with one score, whoever reached it first.</summary>
    public IReadOnlyList<GameEventIndexPlayerPreview> GetListPlayer() =>
    [
        .. Bots.Cast<ToyRaceBot>()
            .Select(bot => bot.Standing)
            .Prepend(new(0, ToyRaceUtils.IterReachScore.Value, MainPlayer))
            .OrderByDescending(entry => entry.data.score)
            .ThenBy(entry => entry.iterReachScore),
    ];

    /// <summary>Whether nobody has scored yet.</summary>
    public bool IsAllBegin() => GetListPlayer().All(entry => entry.data.score <= 0);

    /// <summary>Saves a bot that has reached a new score, behind all who reached it before.</summary>
    internal void UpdateBot(int botIndex, ToyRaceBotData data)
    {
        data.iterReachScore = UpdateIterReachScore(data.score);
        Keys.Bot<ToyRaceBotData>(botIndex).Value = data;
    }

    internal void FinishWhenFull()
    {
        if (ToyRaceUtils.FullSlot && InJoin())
        {
            EventState = GameEventState.Finish;
        }
    }

    protected override BasePopUp ShowBottomPanel() => GameManager.Instance.ShowFeature<ToyRaceBottomPanel>();

    protected override void OnJoinState()
    {
        ToyRaceUtils.IsFirstTimeJoin.Value = true;
        ToyRaceUtils.IterReachScore.Value = 1;
        base.OnJoinState();
    }

    protected override void OnFinishEvent()
    {
        base.OnFinishEvent();
        ToyRaceUtils.LeftSlot.Value = ToyRaceUtils.TOY_RACE_MAX_SLOT;
        ToyRaceUtils.ResetCachePlayer();
    }

    protected override void EnterBot(int botIndex)
    {
        // The player is the first at the start, and the bots line up behind.
        var data = ToyRaceUtils.DefaultBotData(botIndex) with { iterReachScore = botIndex + 2 };
        data.Enter(GameEventBotProfile.Instance);
        Keys.Bot<ToyRaceBotData>(botIndex).Value = data;
    }

    protected override GameEventBot LoadBot(int botIndex)
    {
        var data = Keys.Bot<ToyRaceBotData>(botIndex).Value ?? ToyRaceUtils.DefaultBotData(botIndex);
        return new ToyRaceBot(this, botIndex, data, ToyRaceSO.Instance.bots[data.iqLevel - 1]);
    }

    protected override void InitBots()
    {
        base.InitBots();
        m_MaxIterDict.Clear();
        foreach (var (_, order, entry) in GetListPlayer())
        {
            InitIterDict(entry.score, order);
        }
    }

    private void InitIterDict(int score, int iterReachScore) =>
        m_MaxIterDict[score] = Math.Max(iterReachScore, m_MaxIterDict.GetValueOrDefault(score));

    private int UpdateIterReachScore(int score) => m_MaxIterDict[score] = m_MaxIterDict.GetValueOrDefault(score) + 1;
}
