using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Revive;
using Tidymart.Game.Home;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.HardUse;

/// <summary>A player who comes back every day, plays some levels with care, and takes whatever the game hands out.</summary>
internal sealed class Career
{
    private const int LevelsPerDay = 8;
    private const int MostPlaysOfALevel = 25;
    private const int PlayHour = 18;

    /// <summary>Long enough for a popup to open, and for its buttons to slide in.</summary>
    private const float ReadingSeconds = 3;

    /// <summary>A button at home, and what to tap behind it as far as that is there.</summary>
    private static readonly (HomeFeatureType Feature, string[] Taps)[] s_Errands =
    [
        (HomeFeatureType.Spin, ["SpinPanel/Free"]),
        (HomeFeatureType.TreasureHunt, ["TreasureHuntJoinPopup/Play"]),
        (HomeFeatureType.ToyRace, ["ToyRaceRegisterPanel/Join", "ToyRaceJoinPanel/Claim", "ToyRaceJoinPanel/Continue"]),
        (HomeFeatureType.StarRush, ["StarRushRegisterPanel/Join", "StarRushJoinPanel/Claim", "StarRushJoinPanel/Continue"]),
        (HomeFeatureType.DailyQuest,
        [
            .. Enumerable.Repeat("DailyQuestPanel/Claim", DailyQuestManager.MaxQuestPerDay), "DailyQuestPanel/Crate",
        ]),
    ];

    private readonly Playthrough m_Game;
    private readonly bool m_ClosesAtNight;
    private readonly ScreenCensus m_Census;
    private readonly Wayfinder m_Wayfinder;
    private readonly CarefulPlayer m_Bot;
    private int m_LevelsToday;

    /// <param name="closesAtNight">Whether the game is closed between the days, and not left in the background.</param>
    public Career(Playthrough game, bool closesAtNight)
    {
        (m_Game, m_ClosesAtNight) = (game, closesAtNight);
        m_Census = new ScreenCensus(game);
        m_Wayfinder = new Wayfinder(game, Inspect);
        m_Bot = new CarefulPlayer(game, game.Setup.Seed);
    }

    public int Days { get; private set; } = 1;

    public int Plays { get; private set; }

    /// <summary>How often each thing on offer was taken up, by the path of its button.</summary>
    public SortedDictionary<string, int> Taken { get; } = [];

    public IReadOnlySet<Type> ScreensSeen => m_Census.Seen;

    /// <summary>Plays on until a level has been won, and returns at home.</summary>
    public void PlayThrough(int lastLevel)
    {
        m_Wayfinder.GoHome();
        while (m_Game.Saved.Level <= lastLevel)
        {
            if (m_LevelsToday++ == LevelsPerDay)
            {
                Sleep();
            }

            RunErrands();
            WinLevel(m_Game.Saved.Level);
            m_Game.Log.Clear();
        }
    }

    private void Sleep()
    {
        var now = m_Game.Clock.UtcNow;
        var night = now.Date.AddDays(1).AddHours(PlayHour) - now;
        _ = m_ClosesAtNight ? m_Game.Restart(night) : m_Game.PauseFor(night);
        (Days, m_LevelsToday) = (Days + 1, 1);
        m_Game.Wait(ReadingSeconds);
        m_Wayfinder.GoHome();
    }

    private void WinLevel(int level)
    {
        for (var plays = 0; m_Game.Saved.Level == level; plays++)
        {
            if (plays == MostPlaysOfALevel)
            {
                throw m_Game.Failure($"Level {level} is not won in {plays} plays.");
            }

            m_Wayfinder.EnterLevel();
            Plays++;
            var outcome = PlayWithRevives();
            m_Wayfinder.GoHome();
            if (m_Game.Saved.Level != level + (outcome == Outcome.Won ? 1 : 0))
            {
                throw m_Game.Failure($"Level {level} ended as {outcome} and led to level {m_Game.Saved.Level}.");
            }
        }
    }

    private Outcome PlayWithRevives()
    {
        var outcome = m_Bot.PlayLevel();
        while (outcome != Outcome.Won && Revive())
        {
            outcome = m_Bot.PlayLevel();
        }

        Inspect();
        return outcome;
    }

    /// <summary>Without the coins for it, the button leads to the shop and the level stays lost.</summary>
    private bool Revive() =>
        Take($"{nameof(RevivePanel)}/Pay", after: ReadingSeconds) && !m_Game.Wait(ReadingSeconds).Level.IsOver;

    private void RunErrands()
    {
        foreach (var (feature, taps) in s_Errands)
        {
            if (IsWorthALook(feature) && m_Wayfinder.TapFirst([$"{feature}"]))
            {
                m_Game.Wait(ReadingSeconds);
                Array.ForEach(taps, path => Take(path, after: 1));
                m_Wayfinder.GoHome();
            }
        }
    }

    private bool IsWorthALook(HomeFeatureType feature) => feature != HomeFeatureType.Spin || m_LevelsToday == 1;

    private bool Take(string path, float after)
    {
        m_Game.Wait(after);
        Inspect();
        var isTaken = m_Wayfinder.TapFirst([path]);
        if (isTaken)
        {
            Taken[path] = Taken.GetValueOrDefault(path) + 1;
        }

        return isTaken;
    }

    private void Inspect()
    {
        m_Census.Look();
        Balances.Check(m_Game);
    }
}
