/*
 * Checks what the game saves: the records behind Player, the user record, and the counters kept
 * under keys of their own. Most tests start a game from a prepared save, change something through
 * a manager, and read the result from the save, often after a restart or a power cut. Changing a
 * record in memory and writing it are separate steps, so several tests check when a write happens
 * and who is told. Others feed in broken, outdated or excessive values and expect defaults,
 * migrated records or values held to their bounds.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Offers;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;

namespace Tidymart.Tests.Data;

public sealed class SavedDataTests
{
    /// <summary>
    /// A level chest gives one of these besides its coins, and the test accepts whichever is drawn.
    /// </summary>
    private static readonly ItemReward[] s_ChestBoosters =
        [new(ItemInShop.HammerBooster, 1), new(ItemInShop.ClockBooster, 1), new(ItemInShop.BonusBooster, 1)];

    [Fact]
    public void A_first_start_saves_only_a_profile_with_a_made_up_name()
    {
        using var game = DataRig.Start();
        // Records are stored under the names of their kinds, so going through the enum shows that
        // no other record has been written yet.
        Assert.Equal([ModuleType.Profile], Enum.GetValues<ModuleType>().Where(module => game.Saves.Exists($"{module}")));

        var name = game.Saved.Profile.name;
        Assert.Matches(@"^[A-Za-z ]+\d\d$", name);
        // The restart is evaluated first, so both the name and the id are read from the game that
        // loaded the save again.
        Assert.Equal((name, DataRig.DeviceId), (game.Restart().Saved.Profile.name, Player.Profile.id));
    }

    [Fact]
    public void Every_record_survives_a_power_cut()
    {
        // The audio manager is put into the first scene because the music and sound switches are
        // read back from it after the restart.
        using var game = DataRig.Start(new() { FirstScene = () => [new AudioManager()] });
        Player.LevelPlay.level = 12;
        Player.Currency.coin = 340;
        Player.Settings.SetElement(SettingType.Music, false);
        Player.Skills.Add(SkillType.Shuffle, 3);
        // This uses up the free hint, while the free shuffle is left alone to show that the two
        // are kept apart.
        Player.Skills.AddFree(SkillType.Hint, -1);
        Player.Boosters.Add(BoosterType.Clock, 2);
        Player.Profile.SetItemData(ProfileItemType.Frame, "party", new(status: 0, adShowed: 2));
        // The fields above were set directly in memory, so this call hands them to the save, and
        // the step after it comes before the power cut.
        DataManager.Instance.WriteAll();
        game.Step().RestartAfterPowerCut();

        Assert.Equal((12, 340), (Player.LevelPlay.level, Player.Currency.coin));
        Assert.Equal((3, 2), (Player.Skills.shuffle, Player.Boosters.clock));
        Assert.Equal((false, true), (Player.Skills.Free(SkillType.Hint), Player.Skills.Free(SkillType.Shuffle)));
        Assert.Equal((false, true), (AudioManager.Instance.IS_MUSIC_ON, AudioManager.Instance.IS_SOUND_ON));
        Assert.Equal(2, Player.Profile.GetItemData(ProfileItemType.Frame, "party").adShowed);
    }

    [Fact]
    public void An_unreadable_record_is_replaced_and_then_restored_from_the_cloud()
    {
        // One record is no object at all, and the other is readable but has no name.
        using var game = DataRig.Start(new()
        {
            Level = 3,
            Save = { ["Currency"] = "junk", ["Profile"] = new { name = (string?)null } },
        });
        // Loading the key again shows that the save itself was repaired, not just the copy in
        // memory.
        Assert.True(game.Saves.TryLoad<CurrencyData>("Currency", out _));
        Assert.NotEmpty(game.Saved.Profile.name);

        // The document has the same level as the save, so the 700 coins are taken over although
        // the cloud is not ahead in level.
        Assert.Equal(700, game.PutDocument(DataRig.DeviceId, ("level", 3), ("coin", 700)).SignIn().Saved.Coins);
    }

    /// <summary>
    /// One bad field costs its whole record but no other. The bad values are a null record, a text
    /// or a null in place of a number, a number one above the largest int, a text in place of a
    /// time, and a list in place of a record.
    /// </summary>
    [Theory]
    [InlineData("Currency", "null")]
    [InlineData("Currency", """{ "coin": "many", "star": 5 }""")]
    [InlineData("Currency", """{ "coin": 2147483648 }""")]
    [InlineData("Skill", """{ "hint": null }""")]
    [InlineData("Booster", """{ "hammerUnlimited": "soon" }""")]
    [InlineData("LevelPlay", "[3]")]
    public void A_record_with_a_bad_value_starts_from_its_default_and_the_others_are_kept(string key, string json)
    {
        // The record under test cannot also be prepared with a level or coins, so its value is
        // expected to be 0 while the other record keeps its 3 or 40.
        var (isLevel, isCurrency) = (key == nameof(ModuleType.LevelPlay), key == nameof(ModuleType.Currency));
        using var game = DataRig.Start(new()
        {
            Level = isLevel ? 0 : 3,
            Coins = isCurrency ? 0 : 40,
            Save = { [key] = JsonNode.Parse(json)! },
        });

        var saves = game.Settle().Saves;
        // Loading needs the record's type at compile time, hence a case for each key; the last one
        // stands for LevelPlay.
        var isReadable = key switch
        {
            nameof(ModuleType.Currency) => saves.TryLoad<CurrencyData>(key, out _),
            nameof(ModuleType.Skill) => saves.TryLoad<SkillData>(key, out _),
            nameof(ModuleType.Booster) => saves.TryLoad<BoosterData>(key, out _),
            _ => saves.TryLoad<LevelPlayData>(key, out _),
        };
        Assert.True(isReadable);
        Assert.Equal((isLevel ? 0 : 3, isCurrency ? 0 : 40), (game.Saved.Level, game.Saved.Coins));
    }

    [Fact]
    public void A_truncated_save_is_set_aside_and_the_game_starts_from_the_cloud_document()
    {
        var folder = Directory.CreateTempSubdirectory("tidymart-").FullName;
        try
        {
            // The first game is disposed before its file is touched, so that the save is complete
            // and no longer in use.
            Playthrough.AtHome(new() { Level = 12, DataFolder = folder }).Dispose();
            var save = Path.Combine(folder, "save.db");
            // Keeping the first 3000 bytes leaves a file that begins like a save but is cut off.
            // The range throws if the save is ever shorter than that.
            File.WriteAllBytes(save, File.ReadAllBytes(save)[..3000]);

            // No level is passed this time, so the 12 cannot come from the setup or from the
            // damaged save. The game is disposed at the end of the try block, before the folder is
            // deleted.
            using var game = Playthrough.Start(new() { DataFolder = folder }).UntilScene(SceneId.Home, within: 60);
            Assert.Equal(12, game.Saved.Level);
            Assert.True(File.Exists(save + ".unreadable-1"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Adding 10 to a balance 5 below the largest int would wrap round to -2147483644, so it stops
    /// at the largest. Spending from there still takes the full 10.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, -10, int.MaxValue - 10)]
    public void A_balance_at_its_largest_takes_no_more_and_never_wraps_round(int coins, int gain, int after)
    {
        using var game = DataRig.Start(new() { Coins = coins, Stars = coins });
        game.Do(() =>
        {
            CurrencyManager.Instance.AddCoin(gain);
            CurrencyManager.Instance.AddStar(gain);
        });
        Assert.Equal((after, after), (game.Settle().Saved.Coins, game.Saved.Stars));
    }

    /// <summary>Counts beyond what the game writes, as a save edited by hand holds them, are held to its own bounds.</summary>
    [Theory]
    [InlineData("Currency", """{ "coin": -40, "star": 5 }""", 0)]
    [InlineData("Booster", """{ "hammer": 2147483647 }""", 100_000)]
    [InlineData("PiggyBank_Coin", "2147483647", PiggyBank.MaxCoins)]
    [InlineData("Game_TargetSpecial", "1", 5)]
    [InlineData("LevelPlay", """{ "level": 12, "winstreak": 2147483647 }""", 12)]
    public void A_saved_count_beyond_its_bounds_is_held_to_them(string key, string json, int held)
    {
        // Keys with an underscore hold a single number, and the others hold a JSON record, so the
        // text is turned into the matching kind before it is saved.
        using var game = DataRig.Start(new() { Save = { [key] = key.Contains('_') ? int.Parse(json) : JsonNode.Parse(json)! } });
        // The bounds differ by value: negative coins rise to 0, a target of 1 rises to 5, and a
        // win streak cannot exceed the level reached, here 12.
        Func<int> read = key switch
        {
            "Currency" => () => Player.Currency.coin,
            "Booster" => () => Player.Boosters.hammer,
            "LevelPlay" => () => Player.LevelPlay.winstreak,
            "Game_TargetSpecial" => GameData.TargetSpecial,
            _ => PiggyBank.Coin,
        };
        Assert.Equal(held, game.Settle().Read(read));
    }

    [Fact]
    public void Batches_skip_unknown_kinds_and_a_booster_grant_waits_for_its_write()
    {
        using var game = DataRig.Start();
        var heard = 0;
        Player.Watch<BoosterData>(Scenes.Add(new Node()), _ => heard++);
        // The hint count is changed but its kind is left out of the batch below, so no Skill
        // record may appear.
        Player.Skills.hint = 2;
        // The two numbers that name no kind must be passed over without stopping the batch, so
        // Currency between them is still written.
        DataManager.Instance.WriteCustom((ModuleType)7, ModuleType.Currency, (ModuleType)(-1));
        // Without a forced write the grant stays in memory: the key does not exist yet and the
        // watcher has heard nothing. WriteData then saves it and tells the watcher once.
        BoosterManager.Instance.AddUnlimited(BoosterType.Hammer, 3600, forceWrite: false);
        Assert.Equal([true, false, false], new[] { "Currency", "Skill", "Booster" }.Select(game.Saves.Exists));
        Assert.Equal(0, heard);

        BoosterManager.Instance.WriteData();
        Assert.Equal((true, 1), (game.Saved.Boosters.IsUnlimited(BoosterType.Hammer), heard));
    }

    [Fact]
    public void Gained_stars_raise_the_score_and_spending_is_counted_but_leaves_it()
    {
        using var game = DataRig.Start(new() { Coins = 1000, Stars = 3000 }).SignIn();
        var (currency, refreshes) = (CurrencyManager.Instance, "");
        currency.m_OnCoinChange += () => refreshes += "coin ";
        currency.m_OnStarChange += () => refreshes += "star ";

        // With both flags off, the save holds 3030 stars and the cloud's score follows at once,
        // while the cloud's balance stays at 3000. No refresh is raised, so the list of refreshes
        // below starts with the next call.
        currency.AddStar(30, refresh: false, forceUpdate: false);
        var document = game.Settle().Document();
        Assert.Equal((3030, 3000, 3030), (game.Saved.Stars, document.Get("star", 0), document.Get("star_achievement", 0)));

        // Spending lowers the balance to 30 and leaves the score at 3030.
        currency.AddStar(-3000);
        currency.AddCoin(-200);
        game.Platform.Switches.Fail(Provider.Achievements);
        currency.AddCoin(-1);
        Assert.Equal((30, 3030, 799, "star coin coin "), (game.Saved.Stars, game.Saved.Score, game.Saved.Coins, refreshes));
        // The counter adds spent stars and coins together, 3000 + 200. The last coin was spent
        // while the service failed, so it left the balance but was not counted.
        Assert.Equal(3200, game.Platform.GameServices.Total(CurrencyManager.SpentCounter));
    }

    [Fact]
    public void A_watcher_hears_commits_until_it_is_destroyed()
    {
        using var game = DataRig.Start();
        var (watcher, heard) = (Scenes.Add(new Node()), 0);
        // A watch belongs to its node and ends with it, so no call is needed to remove it. The one
        // call expected comes from the commit made while the node is alive.
        Player.Watch<SkillData>(watcher, _ => heard++);
        DataManager.Instance.Write<SkillData>();
        Player.Commit<SkillData>();
        watcher.DestroyNow();
        Player.Commit<SkillData>();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Login_days_are_calendar_days_and_a_clock_set_back_counts_none_until_a_day_after_it()
    {
        // The start is ten minutes before midnight, so a few minutes are enough to reach the next
        // calendar day.
        using var game = DataRig.Start(new() { UtcNow = new(2026, 3, 11, 23, 50, 0) });
        Assert.Equal((1, "001"), (LogInAfter(minutes: 0, restart: false), UserDataMgr.Instance.Data.playerId));
        var created = UserDataMgr.Instance.Data.createdDate;

        // The minutes add up, so their order matters. After 5 it is 23:55 and still day 1; 15 more
        // pass midnight and make day 2. Setting the clock back two days adds nothing, nor does the
        // login 20 hours later, although its date is a new one. The login a further 24 hours on
        // counts as day 3.
        Assert.Equal([1, 2, 2, 2, 2, 3], new[] { 5, 15, 600, -2880, 1200, 1440 }.Select(minutes => LogInAfter(minutes)));
        // The player id has changed from its first value to the device's id, while the creation
        // date must survive each restart.
        Assert.Equal((DataRig.DeviceId, created), (UserDataMgr.Instance.Data.playerId, UserDataMgr.Instance.Data.createdDate));

        // Moves the clock, logs in and returns the days counted. It restarts first by default, so
        // that the last login is read from the save; the very first login needs no restart.
        int LogInAfter(int minutes, bool restart = true)
        {
            game.Clock.UtcNow += TimeSpan.FromMinutes(minutes);
            (restart ? game.Restart() : game).Do(() => UserDataMgr.Instance.OnLogin());
            return UserDataMgr.Instance.Data.numDayLogin;
        }
    }

    [Theory]
    [InlineData("""{ "dataVersion": 1, "numDayLogin": 7 }""", 8)]
    [InlineData("{ broken", 1)]
    public void An_old_or_broken_user_record_ends_up_current(string json, int loginDays)
    {
        using var game = DataRig.Start(new() { Save = { ["USER_DATA"] = json } });
        // The version is checked before the login, so the login works on a record that is already
        // current.
        UserDataMgr.Instance.CheckDataVersion();
        UserDataMgr.Instance.OnLogin();
        // The old record has no last login, so this login counts as a new day and turns 7 into 8;
        // the broken one starts again at 1. The pattern also fixes the order of the fields, and
        // the moments are ticks, which have 18 digits for present dates.
        Assert.Matches(
            $$"""^{"dataVersion":2,"lastTimeLogin":\d{18},"numDayLogin":{{loginDays}},"playerId":"\w+","createdDate":\d{18}\}$""",
            game.Saves.Load("USER_DATA", ""));
    }

    /// <summary>A new login day adds to the days counted by their rule, which a count at its most already meets.</summary>
    [Theory]
    [InlineData("USER_DATA")]
    [InlineData(OfferMgr.OFFER_DATA)]
    public void A_login_day_adds_to_the_days_counted_within_their_bound(string key)
    {
        // The count starts at its upper bound, so the new day is due but may not raise it to
        // 40,001.
        using var game = DataRig.Start(new() { Save = { [key] = """{ "dataVersion": 2, "numDayLogin": 40000 }""" } });
        game.Do(key == "USER_DATA" ? UserDataMgr.Instance.OnLogin : OfferMgr.Instance.OnLogin);
        Assert.Equal(40_000, (int)JsonNode.Parse(game.Settle().Saves.Load(key, ""))!["numDayLogin"]!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_old_user_record_gives_back_a_bought_removal_of_ads(bool hasNoAds)
    {
        // The purchase is known only from a separate flag here, and bringing the user record up to
        // date passes it on to the offers. Without the flag the record is still updated, but
        // nothing counts as bought.
        using var game = DataRig.Start(new()
        {
            Save = { ["USER_DATA"] = """{ "dataVersion": 1 }""", ["Game_NoAds"] = hasNoAds },
        });
        UserDataMgr.Instance.CheckDataVersion();
        Assert.Equal(hasNoAds, OfferMgr.Instance.IsBoughtItem(BundleType.NoAds));
        Assert.StartsWith("""{"dataVersion":2,""", game.Saves.Load("USER_DATA", ""));
    }

    [Fact]
    public void Counters_read_as_their_defaults_without_making_keys()
    {
        using var game = DataRig.Start();
        Assert.Equal((false, true), (GameData.NoAds(), GameData.FirstOpen()));
        Assert.Equal((5, "_11", 0), (GameData.TargetSpecial(), GameData.CurrentSpecial(), Tutorial.State()));
        Assert.Equal((false, 3000, 5), (PiggyBank.IsInActiveTime(), StarChest.Target(), LevelChest.Target()));
        // These are the keys behind the reads above, and a read that stored its default would make
        // them exist.
        string[] read =
        [
            "Game_NoAds", "Game_FirstOpen", "Game_TargetSpecial", "Game_SpecialItem", "Tutorial_State", "PiggyBank_LimitedTime",
            "StarChest_Target", "LevelChest_Target",
        ];
        Assert.DoesNotContain(read, game.Saves.Exists);

        GameData.SetCurrentSpecial("");
        // The amount is added to the counter, so two calls give 6; a setter would leave 3.
        GameData.AddSpecial(3);
        GameData.AddSpecial(3);
        Tutorial.AddState();
        Assert.Equal(("", 6, 1), (GameData.CurrentSpecial(), GameData.Special(), Tutorial.State()));
    }

    [Fact]
    public void The_chests_and_the_piggy_bank_move_on_by_their_rules()
    {
        // The chest needs 5 levels, so emptying it with 7 collected carries 2 into the next phase.
        // The piggy bank stops at 3000 instead of reaching 3050.
        using var game = DataRig.Start(new() { Level = 7, Save = { ["LevelChest_Collected"] = 7, ["PiggyBank_Coin"] = 2950 } });
        LevelChest.AddPhase();
        PiggyBank.AddCoin(100);
        Assert.Equal((1, 2, 3000), (LevelChest.Phase(), LevelChest.LevelCollected(), PiggyBank.Coin()));
        // The booster is drawn at random, so the reward is checked twenty times: first 100 coins,
        // then one of the permitted boosters.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Collection(
            LevelChest.GetRewardList(),
            coins => Assert.Equal(new(ItemInShop.Coin, 100), coins),
            booster => Assert.Contains(booster, s_ChestBoosters)));

        // The target begins at its default of 3000, climbs through these steps and returns to 3000
        // after 5000.
        foreach (var next in new[] { 3500, 4000, 5000, 3000 })
        {
            StarChest.SetNextTarget();
            Assert.Equal(next, game.Saves.Load("StarChest_Target", 0));
        }
    }

    [Fact]
    public void The_player_is_told_once_that_saving_fails()
    {
        // Writes fail from the very start, so the message is already due once the intro is over.
        using var game = Playthrough.Start(new() { Settings = new Settings().Failing(Provider.SaveWrite) }).PassIntro();
        game.UntilSays("can't be saved").TapText("Confirm").UntilGone(nameof(MessagePopup));
        // The coins cause another write that fails, and it must not bring the message back.
        CurrencyManager.Instance.AddCoin(5);
        Assert.False(game.Wait(3).Shows<MessagePopup>());
    }
}
