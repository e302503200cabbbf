using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.HardUse;

/// <summary>
/// Uses one game without sense or mercy; the same seed does the same again. This file holds the course of a run and its
/// checks, and the others the input and the mishaps.
/// </summary>
internal sealed partial class Monkey
{
    private const int DiaryLength = 25;
    private const int LongestBout = 40;
    private const int LongestPlay = 1000;

    private readonly Playthrough m_Game;
    private readonly Random m_Random;
    private readonly ScreenCensus m_Census;
    private readonly Wayfinder m_Wayfinder;
    private readonly RecklessPlayer m_Bot;
    private readonly Queue<string> m_Diary = new();

    public Monkey(Playthrough game, Random random)
    {
        (m_Game, m_Random) = (game, random);
        m_Census = new ScreenCensus(game);
        m_Wayfinder = new Wayfinder(game, Inspect);
        m_Bot = new RecklessPlayer(game, random.Next());
    }

    public IReadOnlySet<Type> ScreensSeen => m_Census.Seen;

    /// <summary>The last things done, oldest first.</summary>
    public IEnumerable<string> Diary => m_Diary;

    public void Run(TimeSpan playTime)
    {
        // A save that is one win from a prize gets its chance before the first mishap takes it away.
        if (m_Game.Setup.Level > 0)
        {
            PlayNextLevel();
        }

        while (m_Game.Clock.Played < playTime)
        {
            // Each case takes the hundredths between its bound and the one before.
            Action bout = m_Random.Next(100) switch
            {
                < 12 => PlayNextLevel,
                < 18 => GoHome,
                < 55 => () => PlayLevel(strayChance: 0.03),
                _ => Fiddle,
            };
            bout();
        }

        ProveNotStuck();
    }

    private void Fiddle()
    {
        for (var left = m_Random.Next(LongestBout); left >= 0; left--)
        {
            Meddle();
        }
    }

    private void Meddle()
    {
        if (m_Random.OneIn(25))
        {
            CauseMishap();
        }
        else
        {
            MakeGesture();
        }

        Inspect();
        Dawdle();
    }

    private void PlayNextLevel()
    {
        ProveNotStuck();
        PlayLevel(strayChance: 0);
        Fiddle();
    }

    /// <summary>Lets a bot take the level on screen, if there is one, towards its end.</summary>
    /// <param name="strayChance">The share of its turns that the monkey takes from it.</param>
    private void PlayLevel(double strayChance)
    {
        Note("play");
        var keeper = PS_Level.InstanceOrNull is null ? null : new StallKeeper(m_Game, m_Random.Next());
        var world = m_Game.World;
        for (var left = LongestPlay; left > 0 && m_Game.World == world && IsInPlay(); left--)
        {
            if (m_Random.NextDouble() < strayChance)
            {
                Meddle();
            }
            else
            {
                (keeper is null ? (Action)m_Bot.TakeTurn : keeper.TakeTurn)();
                Inspect();
            }
        }

        bool IsInPlay() => keeper is null
            ? Level.InstanceOrNull is { IsOver: false } && (m_Game.CanTap("Pause") || !m_Random.OneIn(15))
            : PS_Level.InstanceOrNull is { IsOver: false } && m_Game.CanTap("Pause");
    }

    private void GoHome()
    {
        Note("go home");
        m_Wayfinder.GoHome();
    }

    /// <summary>Whatever has happened, and whichever providers are failing, the player can still get to play.</summary>
    private void ProveNotStuck()
    {
        GoHome();
        Note("start a level");
        m_Wayfinder.EnterLevel();
        m_Wayfinder.StartClock();
    }

    private void Inspect()
    {
        m_Census.Look();
        Balances.Check(m_Game);
    }

    private void Note(string deed)
    {
        m_Diary.Enqueue($"{m_Game.Clock.Played.TotalSeconds,8:0.00} s  {m_Game.Scene}: {deed}");
        if (m_Diary.Count > DiaryLength)
        {
            m_Diary.Dequeue();
        }
    }
}
