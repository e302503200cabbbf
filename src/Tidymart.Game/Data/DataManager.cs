/*
 * Finds the module that owns a record by the record's type, and passes saves and uploads on to it.
 * Lookups go through ModuleOf, which first loads the modules if that has not happened yet, so
 * callers need no set-up call. Writes go module by module, while the group uploads merge the
 * fields of several modules into one cloud update.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Data.Cloud;
using Tidymart.Platform;

namespace Tidymart.Game.Data;

/// <summary>The registry of the data modules, by the type of their record.</summary>
public sealed class DataManager : SceneSingleton<DataManager>
{
    private readonly Dictionary<Type, IDataModule> m_Modules = [];

    /// <summary>Whether every module has been loaded. Asking for one loads them all.</summary>
    public bool Init { get; private set; }

    public void RegisterModule<T>(IDataHandler<T> module) => m_Modules[typeof(T)] = module;

    public IDataHandler<T> GetModule<T>() => (IDataHandler<T>)ModuleOf(typeof(T));

    public T GetData<T>() => GetModule<T>().GetData();

    /// <summary>Saves a record without uploading it.</summary>
    public void Write<T>() => GetModule<T>().WriteData(upload: false);

    public void Upload<T>() => GetModule<T>().Upload();

    public void WriteCustom(params IEnumerable<ModuleType> writeList)
    {
        foreach (var module in ModulesOf(writeList))
        {
            module.WriteData(upload: false);
        }
    }

    public void WriteAll() => WriteCustom(Enum.GetValues<ModuleType>());

    /// <summary>Uploads several modules in one write.</summary>
    public void UploadCustom(params IEnumerable<ModuleType> uploadList) =>
        CloudDocumentManager.Instance.UpdateCustom(GetUploadData(uploadList));

    public void UploadAll() => UploadCustom(Enum.GetValues<ModuleType>());

    /// <summary>
    /// Distinct matters: a kind listed twice would yield the same field names twice, and
    /// ToDictionary throws on a repeated key. For the same reason no two modules may share a field
    /// name.
    /// </summary>
    internal Dictionary<string, object> GetUploadData(IEnumerable<ModuleType> kinds) =>
        ModulesOf(kinds.Distinct()).SelectMany(module => module.GetUploadData()).ToDictionary();

    /// <summary>
    /// Also called by ModuleOf on each lookup, so the Init check keeps later calls from replacing
    /// the live modules.
    /// </summary>
    protected override void OnInitialization()
    {
        if (Init)
        {
            return;
        }

        Load(new LevelPlay(), "LevelPlay", new LevelPlayData());
        Load(new GameSettings(), "GameSettings", new GameSettingsData());
        Load(new Currency(), "Currency", new CurrencyData());
        Load(new Leaderboard(), "Leaderboard", new LeaderboardData());
        Load(new Skill(), "Skill", new SkillData());
        Load(new Booster(), "Booster", new BoosterData());
        Load(new Profile(), "Profile", new ProfileData { id = PlatformServices.Current.Device.Id });
        Init = true;
    }

    /// <summary>
    /// A kind without an arm here gives null, which ModulesOf drops, so even WriteAll and UploadAll
    /// would pass over it silently.
    /// </summary>
    private static Type? RecordOf(ModuleType kind) => kind switch
    {
        ModuleType.LevelPlay => typeof(LevelPlayData),
        ModuleType.Booster => typeof(BoosterData),
        ModuleType.Skill => typeof(SkillData),
        ModuleType.Currency => typeof(CurrencyData),
        ModuleType.GameSettings => typeof(GameSettingsData),
        ModuleType.Leaderboard => typeof(LeaderboardData),
        ModuleType.Profile => typeof(ProfileData),
        _ => null,
    };

    private void Load<T>(IDataHandler<T> module, string key, T defaultData)
    {
        module.Initialize(key, defaultData);
        RegisterModule(module);
    }

    /// <summary>
    /// Throws KeyNotFoundException for a record type that no module was registered for.
    /// </summary>
    private IDataModule ModuleOf(Type record)
    {
        OnInitialization();
        return m_Modules[record];
    }

    private IEnumerable<IDataModule> ModulesOf(IEnumerable<ModuleType> kinds) =>
        kinds.Select(RecordOf).OfType<Type>().Select(ModuleOf);
}
