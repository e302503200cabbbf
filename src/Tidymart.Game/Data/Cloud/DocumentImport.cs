using Tidymart.Game.Flow.Languages;
using Tidymart.Platform.Cloud;

namespace Tidymart.Game.Data.Cloud;

/// <summary>
/// Copies a cloud document into the live records. Anyone may have written it, so each field is held to the rules that the
/// game's own writes obey; a field that is unreadable, too short or out of bounds counts as missing.
/// </summary>
internal sealed class DocumentImport
{
    private const int AdsShownForOwnedItem = 99;

    private static readonly SavedFlag s_FirstEdit = new("FirstEdit", true);

    private readonly CloudDocument m_Document;
    private readonly HashSet<string> m_FieldsToRepair = [];

    private DocumentImport(CloudDocument document) => m_Document = document;

    /// <summary>Applies and saves the document, and returns the fields that should be written back to it.</summary>
    public static Dictionary<string, object> Apply(CloudDocument document)
    {
        var import = new DocumentImport(document);
        import.TakeProgress(Player.LevelPlay);
        import.TakeWealth(Player.Currency, Player.Leaderboard);
        import.TakeSettings(Player.Settings);
        import.TakeBoosters(Player.Boosters);
        import.TakeSkills(Player.Skills);
        import.TakePiggyBank();
        import.TakeProfile(Player.Profile);
        DataManager.Instance.WriteAll();

        var local = DataManager.Instance.GetUploadData(Enum.GetValues<ModuleType>());
        UnsentChanges.Current.Confirm(local.Where(import.IsSettled).ToDictionary());
        local[CloudFields.NameFirstEdit] = s_FirstEdit.Value;
        local[CloudFields.EventKeys] = Player.Profile.eventKeys.ToArray();
        return import.m_FieldsToRepair.ToDictionary(field => field, field => local[field]);
    }

    /// <summary>An emptied piggy bank stays marked until its repair is confirmed, or the next start would refill it.</summary>
    private bool IsSettled(KeyValuePair<string, object> field) =>
        field.Key != CloudFields.PiggyCoin || !m_FieldsToRepair.Contains(field.Key);

    /// <summary>The document's level, or null when it has none that play can reach.</summary>
    public static int? LevelOf(CloudDocument document) =>
        document.TryGet<int>(CloudFields.Level, out var level) && CountRule.Levels.Allows(level) ? level : null;

    /// <summary>The event keys of the document that open an item, each once; null when it has no list of them.</summary>
    public static List<string>? EventKeysOf(CloudDocument document)
    {
        var known = ProfileSO.Instance.m_ItemList.Select(item => item.m_EventKeyRequired).ToHashSet();
        known.Remove(ProfileItemSO.NoEventKey);
        return document.TryGet<string[]>(CloudFields.EventKeys, out var keys) ? [.. keys.Where(known.Contains).Distinct()] : null;
    }

    /// <summary>A date that the game can have written; later ones would overflow the periods added to them.</summary>
    private static DateTime? DateOf(string? text) => CloudFields.ToDate(text) is { } time && time <= Dates.Latest ? time : null;

    private static bool IsLanguage(string code) => LanguageCatalogue.Instance.Languages.Any(language => language.Code == code);

    private void TakeProgress(LevelPlayData data)
    {
        Take(CloudFields.Level, ref data.level, CountRule.Levels.Allows);

        Take(CloudFields.WinStreak, ref data.winstreak, LevelPlayData.Streak(data.level).Allows);
        Take(CloudFields.Heart, ref data.heart);
        data.heart = CountRule.Hearts.Held(data.heart);

        // Hearts run on the device's clock.
        var now = DeviceClock.Now;
        data.heartRefill = TakeDate(CloudFields.HeartRefill, data.heartRefill, LevelPlayData.Refill, now);
        data.heartImmortal = TakeDate(CloudFields.HeartImmortal, data.heartImmortal, MomentRule.Unlimited, now);
    }

    private void TakeWealth(CurrencyData currency, LeaderboardData leaderboard)
    {
        TakeStars(CloudFields.Star, ref currency.star);
        Take(CloudFields.Coin, ref currency.coin, CountRule.Coins.Allows);
        TakeStars(CloudFields.StarAchievement, ref leaderboard.starAchievement);
    }

    private void TakeSettings(GameSettingsData data)
    {
        Take(CloudFields.Music, ref data.music);
        Take(CloudFields.Sound, ref data.sound);
        Take(CloudFields.Vibration, ref data.vibration);
        Take(CloudFields.Language, ref data.language, IsLanguage);
    }

    private void TakeBoosters(BoosterData data)
    {
        TakeList<BoosterType, int>(CloudFields.Booster, data.Set, CountRule.Uses.Allows);
        TakeList<BoosterType, int>(CloudFields.BoosterFree, data.SetFree, CountRule.Uses.Allows);
        var now = TimeManager.NowOrDevice;
        TakeList<BoosterType, string>(
            CloudFields.BoosterUnlimited,
            (type, text) => data.SetUnlimited(
                type, Held(CloudFields.BoosterUnlimited, DateOf(text)!.Value, MomentRule.Unlimited, data.Unlimited(type), now)),
            isReadable: text => DateOf(text) is not null);
    }

    private void TakeSkills(SkillData data)
    {
        TakeList<SkillType, int>(CloudFields.Skill, data.Set, CountRule.Uses.Allows);
        TakeList<SkillType, int>(CloudFields.SkillFree, data.SetFree, CountRule.Uses.Allows);
    }

    /// <summary>The document still holds the coins of a window that ended, until it is told otherwise.</summary>
    private void TakePiggyBank()
    {
        if (!UnsentChanges.Current.InPiggyBank
            && m_Document.TryGet<int>(CloudFields.PiggyCoin, out var coins)
            && CountRule.PiggyCoins.Allows(coins))
        {
            PiggyBank.SetCoin(coins);
        }
        else
        {
            Repair(CloudFields.PiggyCoin);
        }
    }

    private void TakeProfile(ProfileData data)
    {
        Take(CloudFields.NameFirstEdit, ref data.nameFirstEdit);
        Take(CloudFields.Name, ref data.name, Profile.IsName);
        if (EventKeysOf(m_Document) is { } keys)
        {
            data.eventKeys = keys;
        }
        else
        {
            Repair(CloudFields.EventKeys);
        }

        TakeCollection(CloudFields.Avatar, data, ProfileItemType.Avatar);
        TakeCollection(CloudFields.Frame, data, ProfileItemType.Frame);
        TakeList<ProfileItemType, string>(CloudFields.UsingProfile, (type, id) =>
        {
            if (data.Owns(type, id))
            {
                data.SetUsing(type, id);
            }
        });
    }

    /// <summary>
    /// The document says what is owned, of what the catalogue holds; the ads watched towards anything else are known only
    /// here, and stay.
    /// </summary>
    private void TakeCollection(string field, ProfileData data, ProfileItemType type)
    {
        Repair(field);
        if (!m_Document.TryGet<string[]>(field, out var ids))
        {
            return;
        }

        var (owned, records) = data.ItemsOf(type);
        owned.Clear();
        foreach (var (id, _) in records.Where(record => record.Value.status == ProfileItemData.Owned).ToList())
        {
            records.Remove(id);
        }

        var known = ProfileSO.Instance.m_ItemList.Where(item => item.m_Type == type).Select(item => item.m_Id).ToHashSet();
        owned.AddRange(ids.Where(known.Contains).Distinct());
        foreach (var id in owned)
        {
            records[id] = new ProfileItemData(ProfileItemData.Owned, AdsShownForOwnedItem);
        }
    }

    private void Take<T>(string field, ref T local, Predicate<T>? isAllowed = null)
    {
        if (m_Document.TryGet<T>(field, out var value) && (isAllowed is null || isAllowed(value)))
        {
            local = value;
        }
        else
        {
            Repair(field);
        }
    }

    private DateTime TakeDate(string field, DateTime local, MomentRule moment, DateTime now)
    {
        if (DateOf(m_Document.Get(field, "")) is { } time)
        {
            return Held(field, time, moment, local, now);
        }

        Repair(field);
        return local;
    }

    /// <summary>
    /// A date held by the rule of its kind of moment, as the records hold theirs: a later one than the game writes was set
    /// by a clock far ahead, lest it hold back the hearts or leave a booster unlimited until that clock's time comes round.
    /// </summary>
    private DateTime Held(string field, DateTime time, MomentRule moment, DateTime local, DateTime now)
    {
        var held = moment.Held(time, local, now);
        if (held != time)
        {
            Repair(field);
        }

        return held;
    }

    private void TakeStars(string field, ref int local)
    {
        Take(field, ref local, stars => stars >= 0);
        if (StarRule.Correct(ref local))
        {
            Repair(field);
        }
    }

    /// <summary>Takes a list that has an element for each member of an enumeration, whole or not at all.</summary>
    private void TakeList<TKind, T>(string field, Action<TKind, T> set, Predicate<T>? isReadable = null)
        where TKind : struct, Enum
    {
        var kinds = Enum.GetValues<TKind>();
        var values = m_Document.Get<T[]>(field, []);
        if (values.Length < kinds.Length || (isReadable is not null && !Array.TrueForAll(values, isReadable)))
        {
            Repair(field);
            return;
        }

        foreach (var (kind, value) in kinds.Zip(values))
        {
            set(kind, value);
        }
    }

    private void Repair(string field) => m_FieldsToRepair.Add(field);
}
