/*
 * Makes the starting state of a run from its seed: For picks the kind of save, Equipped fills in
 * progress and belongings, and Device draws the launch settings, with Trouble for each provider
 * that is out of order. The monkey calls Device again when it restarts the game, and Trouble when
 * it breaks a provider. All draw from the caller's Random, so the order of draws is part of what a
 * seed means.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;

namespace Tidymart.Playtest.HardUse;

/// <summary>The devices and saves that the monkey starts from. Eight seeds in a row give one of each kind of save.</summary>
internal static class MonkeySetups
{
    private const int MinutesPerWeek = 7 * 24 * 60;
    private const int LongestDelaySeconds = 20;

    public static GameSetup For(int seed, Random random)
    {
        // The draw spans 0 to 10,079 minutes, so a run can begin on any weekday at any minute.
        var anyDay = new GameSetup().UtcNow.AddMinutes(random.Next(MinutesPerWeek));
        var anyone = new GameSetup { UtcNow = anyDay };
        // Seed 10 leaves 2, a hunt day at level 14 to 29, as upper bounds are exclusive. The last
        // kind can start beyond m_LevelMax.
        var setup = (seed % 8) switch
        {
            0 => anyone,
            1 => Equipped(anyone, level: random.Next(1, Playthrough.PlainLevel), random),
            2 => Equipped(GameSetup.OnHuntDay, level: random.Next(14, 30), random),
            3 => Equipped(GameSetup.OnHuntDay.Hunting(levelsWon: 6, playersLeft: 12), level: 20, random),
            4 => Equipped(Playthrough.EventDay, level: random.Next(16, 40), random),
            5 => Equipped(anyone.Collecting(tier: random.Next(4), goods: 0), level: random.Next(20, 60), random),
            6 => Equipped(anyone, level: random.Next(Playthrough.PlainLevel, 20), random),
            _ => Equipped(anyone, level: random.Next(60, GameData.m_LevelMax + 20), random),
        };
        var zone = TimeZoneInfo.CreateCustomTimeZone("Somewhere", TimeSpan.FromHours(random.Next(-8, 9)), null, null);
        return setup with { Seed = seed, TimeZone = zone, Settings = Device(random), OffersOnArrival = true };
    }

    /// <summary>The settings of one launch, in which some providers may be out of order from the start.</summary>
    public static Settings Device(Random random) => new()
    {
        RequiredInternet = random.OneIn(3),
        Ads = new() { ConsentRegion = random.OneIn(3) ? ConsentRegion.EuropeanEconomicArea : ConsentRegion.Elsewhere },
        Providers = Enum.GetValues<Provider>().Where(_ => random.OneIn(16)).ToDictionary(each => each, _ => Trouble(random)),
    };

    /// <summary>
    /// Two separate coin flips: a quarter of troubles only fail, a quarter only delay, a quarter do
    /// both and a quarter do neither.
    /// </summary>
    public static ProviderBehaviour Trouble(Random random) =>
        new(Fails: random.OneIn(2), DelaySeconds: random.OneIn(2) ? random.NextSingle() * LongestDelaySeconds : 0);

    /// <summary>
    /// The streak stays below the level: level 2 gives 0 or 1, and level 4 or more gives 0 to 3.
    /// Whatever is not listed here, such as the day or a hunt, is kept from the given setup.
    /// </summary>
    private static GameSetup Equipped(GameSetup setup, int level, Random random) => setup with
    {
        Level = level,
        TutorialState = Math.Min(level, Playthrough.PlainLevel),
        WinStreak = random.Next(Math.Min(level, 4)),
        Hearts = random.Next(LevelManager.MaxHearts + 1),
        Coins = random.Pick(0, 150, 900, 20_000),
        Stars = random.Pick(0, 450, 3000),
        NoAds = random.OneIn(5),
        Skills = new SkillData { hint = random.Next(3), timeStop = random.Next(3), shuffle = random.Next(3) },
        Boosters = new BoosterData { hammer = random.Next(2), clock = random.Next(2), bonus = random.Next(2) },
    };
}
