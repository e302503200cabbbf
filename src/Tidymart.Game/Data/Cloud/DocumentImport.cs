using Tidymart.Platform.Cloud;

namespace Tidymart.Game.Data.Cloud;

/// <summary>Copies a cloud document into the live records. A field that is unreadable or too short counts as missing.</summary>
internal sealed class DocumentImport
{
    private const int AdsShownForOwnedItem = 99;

    private static readonly SavedValue<bool> s_FirstEdit = new("FirstEdit", true);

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

    private void TakeProgress(LevelPlayData data)
    {
        Take(CloudFields.Level, ref data.level);
        Take(CloudFields.WinStreak, ref data.winstreak);
        Take(CloudFields.Heart, ref data.heart);
        data.heart = Math.Clamp(data.heart, 0, LevelManager.MaxHearts);
        TakeDate(CloudFields.HeartRefill, ref data.heartRefill);
        TakeDate(CloudFields.HeartImmortal, ref data.heartImmortal);
    }

    private void TakeWealth(CurrencyData currency, LeaderboardData leaderboard)
    {
        TakeStars(CloudFields.Star, ref currency.star);
        Take(CloudFields.Coin, ref currency.coin);
        TakeStars(CloudFields.StarAchievement, ref leaderboard.starAchievement);
    }

    private void TakeSettings(GameSettingsData data)
    {
        Take(CloudFields.Music, ref data.music);
        Take(CloudFields.Sound, ref data.sound);
        Take(CloudFields.Vibration, ref data.vibration);
        Take(CloudFields.Language, ref data.language);
    }

    private void TakeBoosters(BoosterData data)
    {
        TakeList<BoosterType, int>(CloudFields.Booster, data.Set);
        TakeList<BoosterType, int>(CloudFields.BoosterFree, data.SetFree);
        TakeList<BoosterType, string>(
            CloudFields.BoosterUnlimited,
            (type, text) => data.SetUnlimited(type, CloudFields.ToDate(text)!.Value),
            isReadable: text => CloudFields.ToDate(text) is not null);
    }

    private void TakeSkills(SkillData data)
    {
        TakeList<SkillType, int>(CloudFields.Skill, data.Set);
        TakeList<SkillType, int>(CloudFields.SkillFree, data.SetFree);
    }

    /// <summary>The document still holds the coins of a window that ended, until it is told otherwise.</summary>
    private void TakePiggyBank()
    {
        if (!UnsentChanges.Current.InPiggyBank && m_Document.TryGet<int>(CloudFields.PiggyCoin, out var coins))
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
        Take(CloudFields.Name, ref data.name);
        Take(CloudFields.EventKeys, ref data.eventKeys);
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

    /// <summary>The document says what is owned; the ads watched towards anything else are known only here, and stay.</summary>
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

        foreach (var id in ids)
        {
            data.AddItem(type, id);
            records[id] = new ProfileItemData(ProfileItemData.Owned, AdsShownForOwnedItem);
        }
    }

    private void Take<T>(string field, ref T local)
    {
        if (m_Document.TryGet<T>(field, out var value))
        {
            local = value;
        }
        else
        {
            Repair(field);
        }
    }

    private void TakeDate(string field, ref DateTime local)
    {
        if (CloudFields.ToDate(m_Document.Get(field, "")) is { } time)
        {
            local = time;
        }
        else
        {
            Repair(field);
        }
    }

    private void TakeStars(string field, ref int local)
    {
        Take(field, ref local);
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
