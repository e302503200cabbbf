/*
 * Loads the account record on initialisation, or stores a new one if there is no save. Changes are
 * made to Data in memory and last only once SaveData writes them. CheckDataVersion and OnLogin
 * work on that record, so OnInit must have filled it first.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Data;

/// <summary>Keeps the account record: it counts login days and brings older saves up to date.</summary>
public sealed class UserDataMgr : Singleton<UserDataMgr>
{
    public const int CUR_DATA_VERSION = 2;

    private const string USER_DATA = "USER_DATA";

    private static readonly SavedRecord<UserData> s_Record = new(USER_DATA, () => new(), RecordEncoding.JsonText);

    public UserData Data { get; private set; } = new();

    public void CheckDataVersion()
    {
        if (Data.dataVersion < CUR_DATA_VERSION)
        {
            UpdateDataVersion2();
            SaveData();
        }
    }

    /// <summary>Counts the first start of a calendar day.</summary>
    public void OnLogin()
    {
        var now = DeviceClock.Now;
        // The stored time is a midnight, so a login on Monday at 15:00 blocks further counts until
        // just after Tuesday 00:00; exactly one day still returns here.
        if (now.Ticks - Data.lastTimeLogin <= TimeSpan.TicksPerDay)
        {
            return;
        }

        Data.lastTimeLogin = now.Date.Ticks;
        Data.numDayLogin = CountRule.Days.Sum(Data.numDayLogin, 1);
        if (Data.createdDate == 0)
        {
            Data.createdDate = now.Ticks;
        }

        SaveData();
    }

    protected override void OnInit()
    {
        if (s_Record.Exists)
        {
            LoadData();
        }
        else
        {
            UpdateDataVersion2();
            SaveData();
        }
    }

    private void LoadData()
    {
        Data = s_Record.Value;
        // Replaces the saved id in memory only; it is written with the next save.
        Data.playerId = Player.Profile.id;
        if (Data.createdDate == 0)
        {
            UpdateCreatedDate();
        }
    }

    private void UpdateCreatedDate()
    {
        Data.createdDate = DeviceClock.Now.Ticks;
        SaveData();
    }

    private void UpdateDataVersion2()
    {
        // Owners of the ad removal get the matching bundle marked as purchased before the version
        // is raised.
        if (GameData.NoAds())
        {
            OfferMgr.Instance.OnPurchase(BundleType.NoAds);
        }

        Data.dataVersion = CUR_DATA_VERSION;
    }

    private void SaveData() => s_Record.Value = Data;
}
