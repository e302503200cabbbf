using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Services;
using Tidymart.Platform;
using Tidymart.Platform.Cloud;

namespace Tidymart.Game.Data.Cloud;

/// <summary>
/// Mirrors the player's records in a cloud document. The records are the working copy: the document is read at
/// start-up, where whichever is further along wins, and afterwards only written. Nothing is written before a read has
/// answered and been reconciled, lest older records write over a document that is further along: a start-up that
/// cannot read goes on with the records, and reads again in the background while the unsent marks keep what waits.
/// </summary>
public sealed partial class CloudDocumentManager : SceneSingleton<CloudDocumentManager>
{
    private const string WriteFailedText = "Error create new data: ";

    /// <summary>The pause before reading again after a failed read, which doubles with each failure up to the longest.</summary>
    private const float FirstRetrySeconds = 5;

    private const float LongestRetrySeconds = 60;

    private string m_Id = "";

    // Null until the sign-in or a lookup names one, so that an unknown country never replaces the document's.
    private string? m_Country;
    private bool m_HasGivenUp;

    /// <summary>Whether uploads are allowed: a read has answered and been reconciled. Earlier ones are dropped.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Whether the document's read or its creation has been issued.</summary>
    public bool Fetched { get; private set; }

    /// <summary>Whether the start-up's read has been answered or given up, so that the game may go on with the records.</summary>
    public bool IsStartUpOver { get; private set; }

    private static ICloudDatabase Database => PlatformServices.Current.Cloud;

    /// <summary>Chooses the document of a player who has signed in, and reconciles it with the records.</summary>
    public void Init(string signInId, string country)
    {
        Log.Info($"Cloud database try init!");
        TakeCountry(country);
        if (!m_HasGivenUp)
        {
            ChooseDocumentAsync(signInId).Forget();
        }
    }

    /// <summary>Takes a country that was found after sign-in, and writes it into the document once uploads are allowed.</summary>
    public void SetCountry(string country)
    {
        if (TakeCountry(country))
        {
            UpdateCustom(new Dictionary<string, object> { [CloudFields.Country] = country });
        }
    }

    /// <summary>
    /// Goes on with the records as after a failed read, reading the profile's document again. A later answer of the
    /// sign-in or of the start-up's read is ignored.
    /// </summary>
    public void GiveUpReading(string reason = "no answer in time")
    {
        if (!IsStartUpOver)
        {
            (m_HasGivenUp, m_Id) = (true, Player.Profile.id);
            OnReadFailed(reason);
        }
    }

    /// <summary>Whether there is a database client.</summary>
    public bool IsReady()
    {
        if (!Database.IsAvailable)
        {
            Log.Info($"Cloud database instance null!");
        }

        return Database.IsAvailable;
    }

    /// <summary>Writes some fields of the document; the others keep their values.</summary>
    public void UpdateCustom(IReadOnlyDictionary<string, object> data)
    {
        if (Initialized && data.Count > 0)
        {
            WriteAsync(data, Log.Own("Updated missing fields: "), Log.Own(WriteFailedText)).Forget();
        }
    }

    /// <summary>Uploads everything that a purchase or a chest can grant.</summary>
    public void UpdateResources() =>
        Submit("Resources", ModuleType.Currency, ModuleType.Skill, ModuleType.Booster, ModuleType.LevelPlay);

    public void UpdateSkill() => Submit("Skill", ModuleType.Skill);

    public void UpdateBooster() => Submit("Booster", ModuleType.Booster);

    public void UpdateCoin() => Submit("Coin", ModuleType.Currency);

    private static int LevelOf(CloudDocument document) => DocumentImport.LevelOf(document) ?? 0;

    private static bool RecordsWinOver(CloudDocument document) =>
        LevelOf(document) < Player.LevelPlay.level
        || (LevelOf(document) == Player.LevelPlay.level && UnsentChanges.Current.InRecords);

    private async Task ChooseDocumentAsync(string signInId)
    {
        m_Id = Player.Profile.id;
        var answer = await ReadAsync();
        if (m_HasGivenUp)
        {
            return;
        }

        if (!answer.IsRead)
        {
            await FetchDataAsync();
        }
        else if (answer.Document is not { } document)
        {
            Log.Info($"Document not exist!");
            CreateData(former: null);
        }
        else if (m_Id != signInId)
        {
            MoveToAccount(signInId, former: document);
            await FetchDataAsync();
        }
        else if (RecordsWinOver(document))
        {
            Overwrite(document);
        }
        else
        {
            await FetchDataAsync(known: answer);
        }
    }

    /// <summary>The profile takes the account's id only once it has outgrown the document of the id it had.</summary>
    private void MoveToAccount(string signInId, CloudDocument former)
    {
        m_Id = signInId;
        if (DocumentImport.LevelOf(former) is not { } level || level < Player.LevelPlay.level)
        {
            Player.Profile.id = signInId;
            DataManager.Instance.Write<ProfileData>();
        }
    }

    /// <param name="known">An answer in hand, which is not put at risk by reading the document again.</param>
    private async Task FetchDataAsync(DocumentAnswer? known = null)
    {
        Log.Info($"Cloud database try fetch data!");
        if (IsReady())
        {
            Log.Info($"Cloud database fetch data!");
        }

        Fetched = true;
        var answer = known ?? await ReadAsync();
        if (m_HasGivenUp)
        {
            return;
        }

        if (answer.IsRead)
        {
            Reconcile(answer.Document);
        }
        else
        {
            OnReadFailed(answer.Error);
        }

        Log.Info($"Get snapshot!");
    }

    /// <param name="document">The document read, or null when there is none.</param>
    private void Reconcile(CloudDocument? document)
    {
        if (document is null)
        {
            Log.Info($"Statistic does not exist. Create new!!!");
            CreateData(former: null);
        }
        else if (RecordsWinOver(document))
        {
            Overwrite(document);
        }
        else
        {
            Apply(document);
        }
    }

    private void OnReadFailed(string error)
    {
        Log.Error($"Error getting Statistic: {error}");
        EndStartUp();
        ReadAgainAsync().Forget();
    }

    /// <summary>Reads until an answer comes, less often the longer the reads fail, and reconciles the first.</summary>
    private async Task ReadAgainAsync()
    {
        for (var pause = FirstRetrySeconds; ; pause = Math.Min(pause * 2, LongestRetrySeconds))
        {
            await Wait.RealSeconds(pause);
            var answer = await ReadAsync();
            if (answer.IsRead)
            {
                Log.Info($"Cloud database read again: {m_Id}");
                Reconcile(answer.Document);
                return;
            }

            Log.Error($"Error getting Statistic: {answer.Error}");
        }
    }

    private void Overwrite(CloudDocument document)
    {
        // No record ever changes the event keys, so the document's stand whoever wins.
        Player.Profile.eventKeys = DocumentImport.EventKeysOf(document) ?? Player.Profile.eventKeys;
        CreateData(former: document);
    }

    private void Apply(CloudDocument document)
    {
        var repairs = DocumentImport.Apply(document);
        AddCountry(repairs, document);
        AllowUploads();
        UpdateCustom(repairs);

        // A slow answer can find the game already running.
        AudioManager.InstanceOrNull?.OnSettingChange(Player.Settings);
        LevelManager.Instance.OnRecordReplaced();
        CurrencyManager.Instance.RefreshCoin();
        CurrencyManager.Instance.RefreshStar();
    }

    /// <summary>Writes all the records into the document, whether there is one or not.</summary>
    /// <param name="former">The document that the records are written over, or null when there is none.</param>
    private void CreateData(CloudDocument? former)
    {
        StarRule.Correct(ref Player.Currency.star);
        StarRule.Correct(ref Player.Leaderboard.starAchievement);
        DataManager.Instance.WriteCustom(ModuleType.Currency, ModuleType.Leaderboard, ModuleType.Profile);

        var fields = DataManager.Instance.GetUploadData(Enum.GetValues<ModuleType>());
        fields[CloudFields.Id] = m_Id;
        AddCountry(fields, former);
        WriteAsync(fields, Log.Own("Create new data for user: "), Log.Own(WriteFailedText)).Forget();
        AllowUploads();
    }

    /// <summary>False for the empty code of a lookup that has not succeeded, which names no country.</summary>
    private bool TakeCountry(string country)
    {
        if (string.IsNullOrWhiteSpace(country))
        {
            return false;
        }

        m_Country = country;
        return true;
    }

    /// <summary>
    /// The country as far as it is known, so that the player stands on the board of a country, the empty one's while it is
    /// unknown; an unknown one is written only where the document names none, and never over a code.
    /// </summary>
    private void AddCountry(Dictionary<string, object> fields, CloudDocument? document)
    {
        if (m_Country is { } country)
        {
            fields[CloudFields.Country] = country;
        }
        else if (document is null || !document.TryGet<string>(CloudFields.Country, out _))
        {
            fields[CloudFields.Country] = "";
        }
    }

    private void AllowUploads()
    {
        Initialized = true;
        EndStartUp();
    }

    /// <summary>Lets the hearts start and the loading screen go on, with the records as they are.</summary>
    private void EndStartUp()
    {
        Fetched = IsStartUpOver = true;
        LevelManager.Instance.AsyncInit();
    }

    private void Submit(string what, params ModuleType[] modules)
    {
        if (IsReady() && Initialized)
        {
            var fields = DataManager.Instance.GetUploadData(modules);
            WriteAsync(fields, Log.Own($"{what} submitted for user: "), Log.Own($"Error submitting {what}: ")).Forget();
        }
    }

    /// <summary>
    /// Reads the document. A damaged one would fail every read and write for good, so it is set aside, kept whole, and read
    /// as none, which the records write afresh: at once when uploads are allowed, else when the start-up reconciles. A
    /// failure to set it aside is a failed read like any other.
    /// </summary>
    private async Task<DocumentAnswer> ReadAsync()
    {
        var answer = await Wait.ForAnswer(Database.GetAsync(CloudFields.Collection, m_Id), Patience.Background, Late.Drop);
        if (!answer.IsUnreadable)
        {
            return answer;
        }

        var setAside = await Wait.ForAnswer(Database.SetAsideAsync(CloudFields.Collection, m_Id), Patience.Background, Late.Drop);
        if (setAside.Outcome != DocumentOutcome.Missing)
        {
            return answer;
        }

        Log.Warning($"The player's cloud document is damaged; it is kept aside and written afresh from this device: {m_Id}");
        if (Initialized)
        {
            CreateData(former: null);
        }

        return setAside;
    }

    private async Task WriteAsync(IReadOnlyDictionary<string, object> fields, OwnText doneText, OwnText failedText)
    {
        // A write given up on stays unsent, and goes again with the next: a late one is merely written twice.
        var merge = Database.MergeAsync(CloudFields.Collection, m_Id, fields);
        var answer = await Wait.ForAnswer(merge, Patience.Background, Late.Drop);
        if (answer.Outcome == DocumentOutcome.Found)
        {
            UnsentChanges.Current.Confirm(fields);
            Log.Info($"{doneText}{m_Id}");
            return;
        }

        Log.Error($"{failedText}{answer.Error}");
        if (answer.IsUnreadable)
        {
            await ReadAsync();
        }
    }
}
