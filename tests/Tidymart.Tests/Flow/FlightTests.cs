/*
 * Launches icons from a fixed start to a fixed target and checks where they land, when they land
 * and how often they call back, also through a pause or an early destruction. Launch picks the
 * template and the flight method by a kind name, and Spawn puts the icon in the star pool of the
 * running panel, so a level must be open before either is called. The remaining tests cover the
 * curves themselves, the amount on a chest reward, and the seconds that a win streak adds at the
 * start of a level.
 */
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Flow.Flights;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;

namespace Tidymart.Tests.Flow;

public sealed class FlightTests
{
    private static readonly Vector2 s_Start = new(0, -3);
    private static readonly Vector2 s_Target = new(2, 4);
    private static readonly Vector2 s_Size = new(100);

    [Fact]
    public void Arcs_bend_to_either_side()
    {
        using var game = Playthrough.Showing(() => new Node());

        // Twenty draws are reduced to their distinct shapes, so both sides must turn up and no
        // third shape may. The first points of each pair mirror each other about the midpoint of
        // start and target: (0, 1.5) and (2, -0.5) lie evenly around (1, 0.5).
        Assert.Equal(["0,1.5 2.85,3 2,4", "2,-0.5 2.3,3 2,4"], Shapes(() => Arcs.Balanced(s_Start, s_Target)));
        Assert.Equal(["0.375,1.75 2,4", "1.625,-0.75 2,4"], Shapes(() => Arcs.Simple(s_Start, s_Target, 0.25f)));

        IEnumerable<string> Shapes(Func<Vector2[]> draw) => Enumerable.Range(0, 20)
            .Select(_ => string.Join(' ', game.Read(draw).Select(Written)))
            .Distinct()
            .Order(StringComparer.Ordinal);

        static string Written(Vector2 point) => FormattableString.Invariant($"{point.X:0.###},{point.Y:0.###}");
    }

    /// <summary>
    /// A null lifetime means that the icon goes half a second after it lands, whenever that was: a
    /// popped reward that arrives at 1.4 is expected to be gone at 1.9. The other kinds go at a
    /// fixed time after launch.
    /// </summary>
    [Theory]
    [InlineData("star", 0.9f, 1f, 2.3f)]
    [InlineData("timed star", 1.25f, 1.4f, 2f)]
    [InlineData("special", 1.65f, 1.8f, 3f)]
    [InlineData("popped reward", 1.35f, 1.5f, null)]
    [InlineData("gathered reward", 1.95f, 2.1f, null)]
    [InlineData("held reward", 1.05f, 1.2f, 2f)]
    public void A_flight_lands_once_on_time_and_then_goes(string kind, float earliest, float latest, float? lifetime)
    {
        const float Slack = 4 * Time.StepSeconds;
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        var (began, arrivals) = (Time.RealSeconds, new List<double>());
        var icon = Launch(kind, () => arrivals.Add(Time.RealSeconds - began));

        game.Until(() => arrivals.Count > 0);
        Assert.InRange(Vector2.Distance(icon.Position, s_Target), 0, 0.01f);
        game.Until(() => icon.IsDestroyed);

        // Asserted only after the icon is destroyed, so a second callback between landing and
        // going would fail here.
        Assert.InRange(Assert.Single(arrivals), earliest - Slack, latest + Slack);
        Assert.Equal(lifetime ?? (arrivals[0] + 0.5), Time.RealSeconds - began, tolerance: Slack);
    }

    [Theory]
    [InlineData("star")]
    [InlineData("special")]
    [InlineData("held reward")]
    public void A_long_pause_loses_nothing_in_the_air(string kind)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        var arrivals = 0;
        var icon = Launch(kind, () => arrivals++);

        // Six seconds is longer than the 2 to 3 seconds these kinds live, so a flight that ran on
        // through the pause would have landed by now.
        game.Tap("Pause").Wait(6);
        Assert.Equal(0, arrivals);
        game.Tap("Resume").Until(() => icon.IsDestroyed);

        Assert.Equal(1, arrivals);
    }

    [Theory]
    [InlineData("star", 0)]
    [InlineData("held reward", 0)]
    [InlineData("popped reward", 1)]
    [InlineData("gathered reward", 1)]
    public void Only_a_reward_icon_calls_back_when_it_is_destroyed_on_the_way(string kind, int expected)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        var calls = 0;
        var icon = Launch(kind, () => calls++);

        // Half a second is before the earliest landing of these kinds, and the wait of three
        // seconds leaves time for a callback that was not cancelled to show up.
        game.Wait(0.5f).Do(icon.Destroy).Wait(3);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_doubled_chest_reward_shows_its_new_amount()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal());
        var icon = Spawn<ChestRewardItem>(Entity.ChestRewardItem);
        icon.LoadData(ItemInShop.Coin, 1500);
        icon.ResetBeforeAppear();
        icon.Appear(s_Target);
        // The whole list of texts is compared, so after doubling the old amount may not linger
        // beside the new one.
        Assert.Equal(["x1,500"], game.Wait(0.5f).TextsIn(icon));

        icon.DoubleItem(3000);

        Assert.Equal(["x3,000"], game.Wait(0.3f).TextsIn(icon));
    }

    /// <summary>
    /// The board gives 120 seconds. At level 10 a streak of 1 adds 10 and a streak of 7 adds 30, so
    /// the bonus does not grow by ten for every win; at level 9 a streak adds nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 3, "2:00")]
    [InlineData(10, 0, "2:00")]
    [InlineData(10, 1, "2:10")]
    [InlineData(10, 7, "2:30")]
    public void A_win_streak_adds_time_from_level_ten(int level, int streak, string time)
    {
        var board = FixtureBoards.Normal();
        board.timePlay = 120;
        using var game = Playthrough.InLevel(board, new() { Level = level, WinStreak = streak });

        Assert.Equal(time, game.Wait(0.5f).Text("InGameTimeFrame"));
    }

    [Fact]
    public void The_start_sequence_outlasts_a_stop_during_the_streak_bonus()
    {
        using var game = Playthrough.EnteringLevel(Level.FirstStreakLevel, new() { WinStreak = 2 });
        game.Until(() => game.Has(nameof(TimeBonusWinStreak)));
        using (Time.Hold())
        {
            game.Wait(8);
        }

        game.UntilLevelReady().Until(() => !game.Has(nameof(TimeBonusWinStreak)));

        // A streak of 2 is worth 20 seconds. Exact equality also demands that no playing time is
        // spent before the bonus has left the screen.
        Assert.Equal(game.Level.LevelData.timePlay + 20, game.Level.GameHandle.TimeLeft);
    }

    [Theory]
    [InlineData("en-US", "+20s")]
    [InlineData("ru-RU", "+20 с")]
    [InlineData("ja", "+20秒")]
    public void The_streak_bonus_counts_its_seconds_in_the_players_language(string language, string shown)
    {
        using var game = Playthrough.EnteringLevel(Level.FirstStreakLevel, new() { WinStreak = 2 });
        // The language is set before the bonus appears, so its text is built in that language from
        // the start.
        game.Do(() => Strings.Language = language).Until(() => game.Has(nameof(TimeBonusWinStreak)));

        Assert.Contains(shown, game.Wait(1.8f).TextsIn(nameof(TimeBonusWinStreak)));
    }

    /// <summary>
    /// Starts the flight at once and returns the icon. The arms are tried in order: the timed star
    /// is told by its name, the held reward by its type, and the popped reward must come before the
    /// general reward arm, which would otherwise take it.
    /// </summary>
    private static Star Launch(string kind, Action callback)
    {
        var icon = Spawn<Star>(kind switch
        {
            "special" => Entity.SpecialItem,
            "held reward" => Entity.ChestRewardItem,
            "popped reward" or "gathered reward" => Entity.RewardItem,
            _ => Entity.Star,
        });
        Action launch = (kind, icon) switch
        {
            ("timed star", _) => () => icon.Activate(s_Size, s_Target, 1, callback),
            (_, ChestRewardItem held) => () => held.ActiveHoldToB(s_Target, callback),
            ("popped reward", RewardItem reward) => () => reward.FlyToTarget(s_Target, 0.8f, 0.2f, callback),
            (_, RewardItem reward) => () =>
                reward.ActiveMiddleToB(ItemInShop.Coin, 0.8f, 0, s_Size, 2, Vector2.Zero, s_Target, callback),
            _ => () => icon.Activate(s_Size, s_Target, callback),
        };
        launch();
        return icon;
    }

    private static T Spawn<T>(Entity entity)
        where T : Node => AssetsManager.Instance.Spawn<T>(entity, InGamePanel.Instance.StarPool, s_Start);
}
