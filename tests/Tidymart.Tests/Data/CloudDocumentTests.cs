/*
 * Checks how the player's records on the device and the cloud document are reconciled, at sign-in
 * and while the game runs. A typical test starts a game from given records, puts a document into
 * the cloud, signs in, and compares game.Saved with game.Document(). The further level wins as a
 * whole; at an equal level, unsent local changes beat the document; and single fields that cannot
 * be accepted keep their local value and are repaired in the document. Settle lets pending uploads
 * finish before the document is read, and Restart starts the game again on the same save. Provider
 * switches make reads or writes fail on demand.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Data;

public sealed class CloudDocumentTests
{
    private const string Me = DataRig.DeviceId;

    /// <summary>
    /// Signs the player in under an id other than the device's, so that two documents can come into
    /// play.
    /// </summary>
    private static readonly Settings s_WithAccount = new() { Account = new() { PlayerId = "account" } };

    [Fact]
    public void A_new_players_document_holds_the_whole_state_and_no_earlier_upload_reaches_it()
    {
        using var game = DataRig.Start(new() { Level = 4, Stars = 1_000_001, Skills = new() { timeStop = 2 } });
        CurrencyManager.Instance.AddCoin(10);
        // This upload comes before the sign-in and must be held back, or the document would exist
        // before it has been compared.
        CloudDocumentManager.Instance.UpdateResources();
        Assert.Equal(DocumentOutcome.Missing, game.Settle().ReadDocument().Outcome);

        var document = game.SignInFrom("de").Document();
        Assert.Equal((4, 10, 0), (document.Get("level", 0), document.Get("coin", 0), document.Get("piggy_coin", -1)));
        // The star count is cut to 2945 in both places, for 1,000,001 here and for 2,000,000 in
        // the next test, while a count of 900 elsewhere stays as it is.
        Assert.Equal((2945, 2945, 2945), (document.Get("star", 0), document.Get("star_achievement", 0), game.Saved.Stars));
        Assert.Equal((Me, "de"), (document.Get("id", ""), document.Get("country", "")));
        // The position in the list tells the skill: the hint comes first and timeStop second.
        Assert.Equal([0, 2, 0, 0], document.Get<int[]>("skill", []));
        Assert.Equal(Enumerable.Repeat("02/09/1945 00:00:00", 3), document.Get<string[]>("booster_unlimited", []));
    }

    [Fact]
    public void A_returning_player_on_a_new_device_gets_the_document()
    {
        // The music setting is applied to a live AudioManager, so one has to be in the scene.
        using var game = DataRig.Start(new() { FirstScene = () => [new AudioManager()] });
        game.PutDocument(
            Me,
            ("level", 40), ("heart", 9), ("coin", 77), ("star", 2_000_000), ("music", false), ("name", "Ann Lee"),
            ("piggy_coin", 900), ("booster", new[] { 1, 2, 3 }), ("avatar", new[] { "fox" }),
            ("using_profile", new[] { "fox", "royal" }));
        var saved = game.SignIn().Saved;

        // The 9 hearts are cut to the full 5 and the stars to 2945, while the other numbers come
        // over unchanged.
        Assert.Equal((40, 5, 77, 2945, 900), (saved.Level, saved.Hearts, saved.Coins, saved.Stars, PiggyBank.Coin()));
        // The avatar "fox" is in the list of owned avatars and is put on. The frame "royal" is not
        // owned, so the default frame is used.
        Assert.Equal(("Ann Lee", "fox", "default"), (saved.Profile.name, saved.Profile.avatar, saved.Profile.frame));
        Assert.Equal((1, 2, 3), (saved.Boosters.hammer, saved.Boosters.bonus, saved.Boosters.clock));
        Assert.Equal(new(status: 1, adShowed: 99), saved.Profile.GetItemData(ProfileItemType.Avatar, "fox"));
        Assert.False(AudioManager.Instance.IS_MUSIC_ON);
        // The sign-in also writes back: the star count is corrected in the document, and the
        // missing language is added.
        Assert.Equal((2945, "en-US"), (game.Document().Get("star", 0), game.Document().Get("language", "")));
    }

    /// <summary>The extra field is a text that is no whole letter, or a list nested deeper than a field is read.</summary>
    [Theory]
    [InlineData(0, "\"\\ud800\"")]
    [InlineData(70, "")]
    public void A_field_that_cannot_be_read_costs_a_new_device_none_of_the_others(int depth, string innermost)
    {
        using var game = DataRig.Start();
        // With a depth of 70 the field is 70 brackets inside one another, deeper than the JSON
        // reader's default limit of 64. With a depth of 0 it is a lone half of a surrogate pair.
        var extra = new string('[', depth) + innermost + new string(']', depth);
        game.PutDocumentText(Me, $$"""{"level":300,"coin":5000,"star":900,"name":"Ann Lee","extra":{{extra}}}""").SignIn();
        Assert.Equal(
            (300, 5000, 900, "Ann Lee"),
            (game.Saved.Level, game.Saved.Coins, game.Saved.Stars, game.Saved.Profile.name));

        // An upload after the sign-in shows that the fields are whole in the document too, not
        // just in the save.
        CurrencyManager.Instance.AddCoin(10);
        var document = game.Settle().Document();
        Assert.Equal(
            (300, 5010, 900, "Ann Lee"),
            (document.Get("level", 0), document.Get("coin", 0), document.Get("star", 0), document.Get("name", "")));
    }

    [Fact]
    public void Unreadable_fields_keep_their_local_values_and_are_repaired()
    {
        using var game = DataRig.Start(new() { Hearts = 2, Coins = 50, Skills = new() { hint = 4 } });
        // The refill date has the wrong format and the coins are a text. The skill list has two
        // entries instead of four, and the booster list has only one readable date. Both lists are
        // refused as a whole, so not even the good first entries are taken.
        game.PutDocument(
            Me,
            ("level", 9), ("heart_refill", "31.12.2026 10:00"), ("coin", "many"), ("skill", new[] { 1, 1 }),
            ("booster_unlimited", new[] { "01/01/2099 00:00:00", "?", "?" }));
        var document = game.SignIn().Document();

        Assert.Equal((9, 50, 4), (game.Saved.Level, game.Saved.Coins, game.Saved.Skills.hint));
        Assert.Equal(HeartStatus.NotFull, LevelManager.Instance.Status);
        Assert.False(Player.Boosters.IsUnlimited(BoosterType.Hammer));
        // The game starts at 12:00 on 11 March 2026, so the repaired refill date lies half an hour
        // ahead.
        Assert.Equal((50, "03/11/2026 12:30:00"), (document.Get("coin", 0), document.Get("heart_refill", "")));
        Assert.Equal([4, 0, 0, 0], document.Get<int[]>("skill", []));
    }

    /// <summary>
    /// Coins out of range are refused and the local 50 stay, while 100,000,000 is still accepted.
    /// Hearts are clamped instead: -3 becomes 0 and the largest int becomes 5. A null keeps the
    /// local value for both, and the level is read in each case.
    /// </summary>
    [Theory]
    [InlineData("coin", null, 50, 2)]
    [InlineData("coin", 2147483648L, 50, 2)]
    [InlineData("coin", int.MaxValue, 50, 2)]
    [InlineData("coin", 100_000_000, 100_000_000, 2)]
    [InlineData("heart", null, 50, 2)]
    [InlineData("heart", -3, 50, 0)]
    [InlineData("heart", int.MaxValue, 50, 5)]
    public void A_null_or_extreme_field_is_applied_by_its_rule_and_the_rest_is_read(
        string field, object? value, int coins, int hearts)
    {
        using var game = DataRig.Start(new() { Hearts = 2, Coins = 50 });
        game.PutDocument(Me, ("level", 9), (field, value!)).SignIn();

        Assert.Equal((9, coins, hearts), (game.Saved.Level, game.Saved.Coins, game.Saved.Hearts));
    }

    /// <summary>Each value lies beyond what the game itself writes into the field.</summary>
    [Theory]
    [InlineData("level", "2147483647")]
    [InlineData("winstreak", "-1000")]
    [InlineData("winstreak", "4")]
    [InlineData("coin", "-5")]
    [InlineData("star", "-1")]
    [InlineData("piggy_coin", "3001")]
    [InlineData("skill", "[1, -1, 0, 0]")]
    [InlineData("booster_free", "[1, 1, 100001]")]
    [InlineData("heart_immortal", "\"12/31/9999 23:59:59\"")]
    [InlineData("language", "\"tlh\"")]
    [InlineData("name", "\"Ann\"")]
    [InlineData("name", "\"A name that is far too long for the box\"")]
    [InlineData("name", "\"Two\\nlines <color=red>and markup</color>\"")]
    public void A_field_out_of_bounds_counts_as_missing_and_is_repaired(string field, string json)
    {
        using var game = DataRig.Start(new() { Level = 3, WinStreak = 2, Coins = 50, Stars = 40 }).SignIn();
        // The first sign-in has written the document from the records, so this raw JSON is what
        // the repaired field has to look like again.
        var local = game.Document().Get<JsonElement>(field, default).GetRawText();

        game.Restart().PutDocument(Me, (field, JsonDocument.Parse(json).RootElement)).SignIn();
        Assert.Equal(local, game.Document().Get<JsonElement>(field, default).GetRawText());
    }

    /// <summary>
    /// Another device's clock, or this one's, stood thousands of years ahead when it wrote the date into the document or
    /// the save; here each waits no longer than the game itself makes it wait: a heart's refill, and the longest unlimited
    /// time that anything grants.
    /// </summary>
    [Theory]
    [InlineData("heart_refill", "\"01/01/8998 00:00:00\"", LevelManager.RefillMinutes)]
    [InlineData("heart_immortal", "\"01/01/8998 00:00:00\"", 24 * 60)]
    [InlineData("booster_unlimited", "[\"01/01/8998 00:00:00\", \"01/01/8998 00:00:00\", \"01/01/8998 00:00:00\"]", 24 * 60)]
    [InlineData("heart_refill", null, LevelManager.RefillMinutes)]
    [InlineData("heart_immortal", null, 24 * 60)]
    [InlineData("booster_unlimited", null, 24 * 60)]
    public void A_date_far_ahead_waits_no_longer_than_the_game_sets_it(string field, string? json, int minutes)
    {
        // Without a json value the far date comes from the save itself; otherwise this first
        // sign-in makes a sound document, and the date is put into it below.
        using var game = DataRig.Start(new() { Level = 3, Save = json is null ? FarAheadInSave(field) : [] }).SignIn();
        if (json is not null)
        {
            // Hearts are set to 0 because a refill date only matters while a heart is missing.
            game.Restart().PutDocument(Me, ("heart", 0), (field, JsonDocument.Parse(json).RootElement)).SignIn();
        }

        Func<bool> isWaiting = field switch
        {
            "heart_refill" => () => game.Saved.Hearts == 0,
            "heart_immortal" => () => LevelManager.Instance.Status == HeartStatus.Immortal,
            _ => () => Player.Boosters.IsUnlimited(BoosterType.Clock),
        };
        // One minute before the limit the wait is still on, and two minutes later, one minute past
        // it, it must be over. For a limit of 24 hours these are 1439 and 1441 minutes.
        Assert.True(game.Skip(TimeSpan.FromMinutes(minutes - 1)).Read(isWaiting));
        Assert.False(game.Skip(TimeSpan.FromMinutes(2)).Read(isWaiting));
        Assert.DoesNotContain("8998", game.Document().Get<JsonElement>(field, default).GetRawText());
    }

    /// <summary>Grants add up, so that the unlimited times held here may lie further ahead than one grant reaches.</summary>
    [Fact]
    public void Unlimited_times_that_the_records_hold_outlast_a_restart()
    {
        // 30 hours is more than the day to which a document's own dates are held, so a cut would
        // show.
        var held = TimeSpan.FromHours(30);
        var end = new GameSetup().UtcNow + held;
        var boosters = new BoosterData { hammerUnlimited = end, bonusUnlimited = end, clockUnlimited = end };
        using var game = DataRig.Start(new() { Level = 3, UnlimitedLives = held, Boosters = boosters });
        // The second sign-in reads dates that the first one uploaded. They match the records, so
        // they must not be cut to a day.
        game.SignIn().Restart().SignIn();

        var document = game.Document();
        Assert.Equal((end, end), (game.Saved.LevelPlay.heartImmortal, game.Saved.Boosters.clockUnlimited));
        // 12:00 on 11 March plus 30 hours is 18:00 on 12 March.
        Assert.Equal("03/12/2026 18:00:00", document.Get("heart_immortal", ""));
        Assert.Equal("03/12/2026 18:00:00", document.Get<string[]>("booster_unlimited", [])[2]);
    }

    [Fact]
    public void A_level_that_no_play_reaches_loses_to_the_records()
    {
        using var game = DataRig.Start(new() { Level = 3, Coins = 50 });
        // A level that is too high discredits the whole document, not just that field: the 7 coins
        // are not taken either.
        game.PutDocument(Me, ("level", GameData.MostLevels + 1), ("coin", 7)).SignIn();
        Assert.Equal((3, 50), (game.Document().Get("level", 0), game.Saved.Coins));
    }

    [Fact]
    public void Owned_items_and_event_keys_are_those_the_catalogue_knows_each_once()
    {
        // Holds a duplicate, an unknown name and 20,000 more unknown ones; only "fox" and "bear"
        // may remain, in their order.
        string[] avatars = ["fox", "nobody", "fox", "bear", .. Enumerable.Range(0, 20_000).Select(i => $"x{i}")];
        using var game = DataRig.Start(new() { Assets = WithEventKey("spring") });
        game.PutDocument(
            Me,
            ("avatar", avatars), ("frame", new[] { "royal", "royal" }), ("event_keys", new[] { "spring", "autumn", "spring" }),
            ("using_profile", new[] { "nobody", "royal" }));

        var profile = game.SignIn().Saved.Profile;
        Assert.Equal(["fox", "bear"], profile.avatarCollection);
        Assert.Equal(["royal"], profile.frameCollection);
        Assert.Equal(["spring"], profile.eventKeys);
        // The unknown avatar falls back to the default without costing the player the valid frame.
        Assert.Equal(("default", "royal"), (profile.avatar, profile.frame));
        Assert.Equal(["fox", "bear"], game.Document().Get<string[]>("avatar", []));
    }

    /// <summary>Coins are gained here, then another device writes 7 coins at the same level.</summary>
    [Theory]
    [InlineData(500, false, false, 600)]
    [InlineData(500, true, true, 600)]
    [InlineData(500, true, false, 7)]
    [InlineData(0, false, false, 7)]
    public void At_equal_level_only_unsent_changes_beat_the_document(int gain, bool upload, bool writesFail, int coinsAfter)
    {
        using var game = DataRig.Start(new() { Level = 5, Coins = 100, Assets = WithEventKey("spring") }).SignIn();
        if (writesFail)
        {
            // The failure has to be set before the coins are added, because adding them is what
            // starts the upload in this row.
            game.Platform.Switches.Fail(Provider.CloudWrite);
        }

        CurrencyManager.Instance.AddCoin(gain, forceUpdate: upload);
        // Writes work again before the next upload, which is one of level data only. It must not
        // mark the coins as sent, or the 600 would lose to the document's 7.
        game.Platform.Switches.Succeed(Provider.CloudWrite);
        DataManager.Instance.Upload<LevelPlayData>();
        game.Settle().Restart().PutDocument(Me, ("coin", 7), ("event_keys", new[] { "spring" })).SignIn();
        Assert.Equal((coinsAfter, coinsAfter), (game.Saved.Coins, game.Document().Get("coin", 0)));
        // The event key comes from the document even in the rows where the local coins win.
        Assert.Equal(["spring"], game.Saved.Profile.eventKeys);

        // The sign-in above has settled the difference, so nothing is unsent any more and the
        // document's 8 coins win whichever row ran before.
        Assert.Equal(8, game.Restart().PutDocument(Me, ("coin", 8)).SignIn().Saved.Coins);
    }

    /// <summary>
    /// The shared server stalls under the upload of 100 coins, which is given up; 1,000 more are uploaded after it.
    /// </summary>
    [PostgresFact]
    public void An_upload_given_up_at_its_deadline_never_lands_over_a_later_one()
    {
        var (connection, application) = StalledBackends.NewApplication();
        // The server is shared and outlasts the test, so a fresh id keeps earlier runs' documents
        // out.
        var player = $"me-{Guid.NewGuid()}";
        using var game = DataRig.Start(new() { Coins = 500, Settings = new() { CloudConnection = connection } }, player).SignIn();
        using (new StalledBackends(application))
        {
            // The first upload is made while the server stalls, and the log line marks the point
            // where the game gives it up.
            game.Do(() => CurrencyManager.Instance.AddCoin(100)).UntilAnswered(() => game.Log.Mentions("did not answer in time"));
            var stalledUntil = DateTime.UtcNow + TimeSpan.FromSeconds(1.5);
            // The second gain is made during the stall too, which then goes on for at least 1.5
            // seconds in real time.
            game.Do(() => CurrencyManager.Instance.AddCoin(1000)).UntilAnswered(() => DateTime.UtcNow > stalledUntil);
        }

        game.UntilAnswered(() => game.Log.Mentions("Updated missing fields"));
        // Leaves the abandoned upload a second in which it could still land late and overwrite the
        // newer one.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // 500 + 100 + 1000: the later upload carries the whole balance, so the abandoned 100 are
        // not lost.
        Assert.Equal(1600, game.Restart().SignIn().Saved.Coins);
    }

    /// <summary>
    /// Another program holds the cloud file's writes while five uploads are made, and lets go within the busy timeout of the
    /// data files, which a write that waited for the file would sit out inside its step and then land.
    /// </summary>
    [Fact]
    public void A_busy_cloud_file_refuses_the_uploads_at_once_and_a_later_upload_lands()
    {
        using var game = DataRig.Start(new() { Coins = 500 }).SignIn();
        // From here on another holder keeps the file locked for writing, until the timer below
        // lets go after 0.9 seconds on a thread of its own.
        var hold = game.HoldCloudWrites();
        using var released = new ManualResetEventSlim();
        using var lettingGo = new Timer(
            _ =>
            {
                hold.Dispose();
                released.Set();
            },
            null,
            TimeSpan.FromSeconds(0.9),
            Timeout.InfiniteTimeSpan);
        for (var i = 0; i < 5; i++)
        {
            // An upload that waited for the lock would outlast the 0.9 seconds and then succeed.
            // Being refused at once, it leaves an error line and the document at 500 coins.
            game.Do(() => CurrencyManager.Instance.AddCoin(10)).Settle();
        }

        var refused = game.Log.Errors.Count(line => line.EndsWith("database is locked", StringComparison.Ordinal));
        Assert.Equal((5, 500), (refused, game.Document().Get("coin", 0)));
        // Without this wait the last upload could still meet the lock.
        released.Wait();
        game.Do(() => CurrencyManager.Instance.AddCoin(10)).Settle();
        // The refused uploads are not repeated one by one; the last one brings the full balance,
        // 500 + 6 * 10.
        Assert.Equal((560, 560), (game.Saved.Coins, game.Document().Get("coin", 0)));
    }

    /// <summary>Another program has cut the document short, and at the next start another one.</summary>
    [Fact]
    public void A_damaged_document_is_set_aside_whole_and_written_afresh_from_the_records()
    {
        using var game = DataRig.Start(new() { Level = 3, Coins = 50 });
        game.PutDocumentText(Me, """{"level":9,""").SignIn().Do(() => CurrencyManager.Instance.AddCoin(10)).Settle();
        // The level 9 that could still be made out in the damaged text is not used; level and
        // coins come from the records.
        Assert.Equal((3, 60), (game.Document().Get("level", 0), game.Document().Get("coin", 0)));

        game.Restart().PutDocumentText(Me, """{"level":9,"coin":""").SignIn();
        // The first damaged text is no longer listed once the second has been set aside.
        Assert.Equal(["""{"level":9,"coin":"""], game.DocumentsSetAside(Me));
        Assert.Equal(60, game.Document().Get("coin", 0));
        Assert.Equal(2, game.Log.Warnings.Count(line => line.Contains("cloud document is damaged")));
        Assert.DoesNotContain(game.Log.Errors, line => line.Contains("Error getting Statistic"));
    }

    /// <summary>
    /// Another program cuts the document short after the start, or writes what is no object, and the next upload or the own
    /// row meets it.
    /// </summary>
    [Theory]
    [InlineData(false, """{"level":9,""")]
    [InlineData(true, """{"level":9,""")]
    [InlineData(false, """[{"level":9}]""")]
    [InlineData(true, "9")]
    public void A_document_damaged_during_the_session_is_set_aside_and_written_afresh_when_met(bool byOwnRow, string text)
    {
        using var game = DataRig.Start(new() { Level = 3, Coins = 50 }).SignIn();
        game.PutDocumentText(Me, text);
        game.Do(() =>
        {
            // Reading the player's own row meets the damage without changing anything, so 50 coins
            // are written. An upload meets it while carrying 10 more, so 60 are.
            if (byOwnRow)
            {
                CloudDocumentManager.Instance.LoadUserInWorld(_ => { });
            }
            else
            {
                CurrencyManager.Instance.AddCoin(10);
            }
        }).Settle();

        Assert.Equal([text], game.DocumentsSetAside(Me));
        Assert.Equal((3, byOwnRow ? 50 : 60), (game.Document().Get("level", 0), game.Document().Get("coin", 0)));
    }

    [Fact]
    public void Submitting_resources_uploads_what_a_purchase_grants()
    {
        using var game = DataRig.Start().SignIn();
        (Player.Currency.coin, Player.Skills.hint, Player.Boosters.hammer, Player.LevelPlay.heart) = (9, 8, 7, 4);
        // The values above are set straight in the records, past the managers that would start an
        // upload, so this call alone has to bring them to the cloud.
        CloudDocumentManager.Instance.UpdateResources();
        var document = game.Settle().Document();
        Assert.Equal((9, 4), (document.Get("coin", 0), document.Get("heart", 0)));
        Assert.Equal((8, 7), (document.Get<int[]>("skill", [])[0], document.Get<int[]>("booster", [])[0]));
    }

    /// <summary>
    /// Once there is a document under either id, the account's is used. It is compared with the
    /// save: 30 beats 12, while 3 loses to it, even with a device document at 20. In these rows the
    /// profile takes the account's id only where the device document was behind the save, at level
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(null, null, Me, 12, Me)]
    [InlineData(10, null, "account", 12, "account")]
    [InlineData(10, 30, "account", 30, "account")]
    [InlineData(20, 3, "account", 12, Me)]
    [InlineData(12, null, "account", 12, Me)]
    public void With_an_account_the_document_in_use_and_the_save_end_at_the_higher_level(
        int? deviceLevel, int? accountLevel, string used, int level, string profileId)
    {
        using var game = DataRig.Start(new() { Level = 12, Settings = s_WithAccount });
        // Comparing null with 0 gives false, so a row without a level puts no document under that
        // id.
        foreach (var (id, documentLevel) in new[] { (Me, deviceLevel), ("account", accountLevel) }.Where(pair => pair.Item2 > 0))
        {
            game.PutDocument(id, ("level", documentLevel!), ("id", id));
        }

        var document = game.SignIn().Document(used);
        Assert.Equal((level, level, used), (game.Saved.Level, document.Get("level", 0), document.Get("id", "")));
        Assert.Equal(profileId, game.Saved.Profile.id);
    }

    [Theory]
    [InlineData(3, 12)]
    [InlineData(30, 30)]
    public void The_read_that_follows_a_failed_one_is_compared_too(int documentLevel, int level)
    {
        using var game = DataRig.Start(new() { Level = 12 }).PutDocument(Me, ("level", documentLevel));
        game.Platform.Switches.Fail(Provider.CloudRead);
        // Starts the read that fails. The switch goes back straight after it, so the next read
        // succeeds and must still compare levels, not just take either side.
        CloudDocumentManager.Instance.Init(Me, "de");
        game.Platform.Switches.Succeed(Provider.CloudRead);
        Assert.Equal((level, level), (game.Settle().Saved.Level, game.Document().Get("level", 0)));
    }

    /// <summary>The start-up read fails, and a level is won with 10 coins before the reads answer again.</summary>
    [Theory]
    [InlineData(50, 9_999, 50, 9_999)]
    [InlineData(4, 7, 4, 110)]
    [InlineData(3, 7, 4, 110)]
    [InlineData(null, null, 4, 110)]
    public void After_a_failed_read_the_document_waits_for_a_later_read_to_be_reconciled(
        int? documentLevel, int? documentCoins, int level, int coins)
    {
        using var game = DataRig.Start(new() { Level = 3, Coins = 100 });
        if (documentLevel is { } ahead)
        {
            game.PutDocument(Me, ("level", ahead), ("coin", documentCoins!));
        }

        game.Platform.Switches.Fail(Provider.CloudRead);
        game.SignIn().Do(() =>
        {
            Player.LevelPlay.level++;
            // Asks for an upload at once, which must be held back because the document has not
            // been read yet.
            Player.Module<LevelPlayData>().WriteData(upload: true);
            CurrencyManager.Instance.AddCoin(10);
        }).Settle();
        var held = DocumentPastFailingReads(game);
        // The document is still as it was put; a missing one reads as 0 for both fields.
        Assert.Equal((documentLevel ?? 0, documentCoins ?? 0), (held.Get("level", 0), held.Get("coin", 0)));

        game.Platform.Switches.Succeed(Provider.CloudRead);
        // Nothing here starts the read again; the game has to repeat it by itself once reads
        // answer.
        var document = game.Until(() => CloudDocumentManager.Instance.Initialized).Settle().Document();
        Assert.Equal((level, coins), (game.Saved.Level, game.Saved.Coins));
        Assert.Equal((level, coins), (document.Get("level", 0), document.Get("coin", 0)));
    }

    [Fact]
    public void A_read_given_up_before_the_sign_in_is_made_later_and_keeps_the_documents_country()
    {
        using var game = DataRig.Start(new() { Level = 3 }).PutDocument(Me, ("level", 9), ("country", "de"));
        var cloud = game.Read(() => CloudDocumentManager.Instance);
        // Reading is given up before any sign-in, and no one signs in afterwards, so the later
        // read has to come from the manager itself.
        game.Do(() => cloud.GiveUpReading()).Until(() => cloud.Initialized).Settle();
        Assert.Equal((9, "de"), (game.Saved.Level, game.Document().Get("country", "")));
    }

    /// <summary>
    /// The lookup of the country has failed, and the document is further along than the records, behind them, or not there;
    /// an empty country puts the player on the board of the players whose country is unknown.
    /// </summary>
    [Theory]
    [InlineData(9, "de", "de")]
    [InlineData(1, "de", "de")]
    [InlineData(9, null, "")]
    [InlineData(1, null, "")]
    [InlineData(null, null, "")]
    public void An_unknown_country_is_written_empty_where_the_document_has_none_and_never_over_its_own(
        int? documentLevel, string? country, string written)
    {
        using var game = DataRig.Start(new() { Level = 3 });
        if (documentLevel is { } level)
        {
            game.PutDocument(Me, country is null ? [("level", level)] : [("level", level), ("country", country)]);
        }

        // The empty country arrives twice, with the sign-in and again by SetCountry, and neither
        // may overwrite "de".
        game.SignInFrom("").Do(() => CloudDocumentManager.Instance.SetCountry("")).Settle();
        // The null default tells a missing field from one that was written empty.
        Assert.Equal(written, game.Document().Get<string>("country", null!));
    }

    [Theory]
    [InlineData(Provider.CloudClient)]
    [InlineData(Provider.CloudRead)]
    [InlineData(Provider.CloudWrite)]
    [InlineData(Provider.SignIn)]
    public void No_failure_holds_up_the_start(Provider failing)
    {
        // An account is configured as well, so that the sign-in provider is really used and can
        // fail.
        using var game = DataRig.Start(new() { Hearts = 2, Settings = s_WithAccount.Failing(failing) }).SignIn();
        // Fetched has to become true even though the provider failed, and the hearts must have got
        // their status, 2 being fewer than a full set.
        Assert.Equal((true, HeartStatus.NotFull), (CloudDocumentManager.Instance.Fetched, LevelManager.Instance.Status));
    }

    /// <summary>
    /// The save is at level 12. A document at 30 is fetched, one at 3 is merely overwritten, and
    /// with failing reads the steps are logged to the end although nothing arrives.
    /// </summary>
    [Theory]
    [InlineData(30, false, true)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    public void A_fetch_is_logged_to_its_end_and_an_overwrite_is_none(int documentLevel, bool readsFail, bool isFetch)
    {
        using var game = DataRig.Start(new() { Level = 12 }).PutDocument(Me, ("level", documentLevel));
        if (readsFail)
        {
            game.Platform.Switches.Fail(Provider.CloudRead);
        }

        var lines = game.SignIn().Log.Lines;
        string[] steps = ["Cloud database try fetch data!", "Cloud database fetch data!", "Get snapshot!"];
        // The steps appear together or not at all, so a log that stops halfway fails the test.
        Assert.All(steps, step => Assert.Equal(isFetch, lines.Any(line => line.EndsWith(step))));
    }

    [Fact]
    public void An_empty_sign_in_id_falls_back_to_the_device()
    {
        using var game = DataRig.Start(new() { Settings = new() { Account = new() { PlayerId = "" } } }).SignIn();
        Assert.Equal(Me, AuthManager.Instance.ID);
    }

    [Fact]
    public void The_document_neither_wipes_watched_ads_nor_refills_an_emptied_piggy_bank()
    {
        using var game = DataRig.Start(new() { Level = 5, Save = { ["PiggyBank_Coin"] = 800 } });
        // Watched ads towards an item not yet owned are kept in the records, and signing in with
        // the document must leave them at 3.
        Player.Profile.SetItemData(ProfileItemType.Avatar, "panda", new(status: 0, adShowed: 3));
        game.SignIn().Restart().PutDocument(Me, ("coin", 7));

        // The bank is emptied before the sign-in and writes fail, so the emptying stays unsent
        // over a restart. The last sign-in must carry the 0 to the cloud and not bring back the
        // 800.
        PiggyBank.SetCoin(0);
        game.Platform.Switches.Fail(Provider.CloudWrite);
        game.SignIn().Restart().SignIn();
        Assert.Equal((7, 0, 0), (game.Saved.Coins, PiggyBank.Coin(), game.Document().Get("piggy_coin", -1)));
        Assert.Equal(3, game.Saved.Profile.GetItemData(ProfileItemType.Avatar, "panda").adShowed);
    }

    /// <summary>Reads the document while the game's own reads still fail.</summary>
    private static CloudDocument DocumentPastFailingReads(Playthrough game)
    {
        // Reads are let through only for the call that starts this one and fail again before it is
        // awaited, so that the game cannot slip in a successful read of its own.
        game.Platform.Switches.Succeed(Provider.CloudRead);
        var read = game.Platform.Cloud.GetAsync("statistic", Me);
        game.Platform.Switches.Fail(Provider.CloudRead);
        // A missing document becomes an empty one, so that callers get their defaults and need no
        // null check.
        return game.Await(read).Document ?? new CloudDocument(Me, "{}");
    }

    /// <summary>The profile catalogue, with an avatar that opens with a key.</summary>
    private static Dictionary<string, string> WithEventKey(string key)
    {
        const string Table = "data/profile-items.json";
        // Changes one entry of the shipped table, so the other items keep the ids that the tests
        // rely on.
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", Table)))!;
        catalogue["m_ItemList"]![2]!["m_EventKeyRequired"] = key;
        return new() { [Table] = catalogue.ToJsonString() };
    }

    private static Dictionary<string, object> FarAheadInSave(string field)
    {
        var far = new DateTime(8998, 1, 1);
        return new()
        {
            ["LevelPlay"] = new LevelPlayData
            {
                level = 3,
                heart = 0,
                heartRefill = field == "heart_refill" ? far : Dates.Never,
                heartImmortal = field == "heart_immortal" ? far : Dates.Never,
            },
            ["Booster"] = new BoosterData { clockUnlimited = field == "booster_unlimited" ? far : Dates.Never },
        };
    }
}
