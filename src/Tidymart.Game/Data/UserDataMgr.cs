using Tidymart.Game.Core;
using Tidymart.Game.Home.Offers;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Data;

/// <summary>Keeps the account record: it counts login days and brings older saves up to date.</summary>
public sealed class UserDataMgr : Singleton<UserDataMgr>
{
    public const int CUR_DATA_VERSION = 2;

    private const string USER_DATA = "USER_DATA";

    private static readonly SavedValue<string> s_Json = new(USER_DATA, "");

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
        if (now.Ticks - Data.lastTimeLogin <= TimeSpan.TicksPerDay)
        {
            return;
        }

        Data.lastTimeLogin = now.Date.Ticks;
        Data.numDayLogin++;
        if (Data.createdDate == 0)
        {
            Data.createdDate = now.Ticks;
        }

        SaveData();
    }

    protected override void OnInit()
    {
        if (s_Json.Exists)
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
        if (!StoredJson.TryRead<UserData>(s_Json.Value, out var stored))
        {
            Log.Error($"{USER_DATA} cannot be read; a new record takes its place.");
            return;
        }

        Data = stored;
        Data.playerId = Player.Profile.id;
        var isHeld = Data.Hold();
        if (Data.createdDate == 0)
        {
            UpdateCreatedDate();
        }
        else if (isHeld)
        {
            SaveData();
        }
    }

    private void UpdateCreatedDate()
    {
        Data.createdDate = DeviceClock.Now.Ticks;
        SaveData();
    }

    private void UpdateDataVersion2()
    {
        if (GameData.NoAds())
        {
            OfferMgr.Instance.OnPurchase(BundleType.NoAds);
        }

        Data.dataVersion = CUR_DATA_VERSION;
    }

    private void SaveData() => s_Json.Value = StoredJson.Write(Data);
}
