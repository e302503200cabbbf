/*
 * Serves the four formats of the main network from one AdStage, with the switchboard deciding how
 * the start and each load end. The nested formats reach the stage and the started flag through
 * their HouseMediation, and every load passes that flag on to be checked. The full-screen formats
 * track their loaded units themselves, while the banner and the rectangle leave that to InlineAd.
 */
namespace Tidymart.Platform.Ads;

/// <summary>A mediation network that serves the game's own tips.</summary>
internal sealed class HouseMediation : IAdMediation
{
    private const float BannerRetrySeconds = 30;

    private readonly AdStage m_Stage;
    /// <summary>
    /// Set by the first successful start and kept through later failed ones. A load takes its value
    /// when called, so a start that completes during the load does not change that load's result.
    /// </summary>
    private bool m_IsInitialized;

    public HouseMediation(AdStage stage)
    {
        // Assigned first, as the formats made below read m_Stage while they are constructed.
        m_Stage = stage;
        Banner = new MediatedBanner(this);
        MRec = new MediatedMRec(this);
        Interstitial = new MediatedAd(this, AdFormat.Interstitial, Provider.InterstitialLoad, Provider.InterstitialShow);
        Rewarded = new MediatedAd(this, AdFormat.Rewarded, Provider.RewardedLoad, Provider.RewardedShow);
    }

    public IMediatedBanner Banner { get; }

    public IMediatedMRec MRec { get; }

    public IMediatedAd Interstitial { get; }

    public IMediatedAd Rewarded { get; }

    public float ScreenDensity => 3;

    public IDictionary<string, string> ExtraParameters { get; } = new Dictionary<string, string>();

    public async Task<Answer> InitializeAsync()
    {
        var answer = await m_Stage.Switches.AnswerAsync(Provider.MediationStart);
        m_IsInitialized |= answer.Succeeded;
        return answer;
    }

    private sealed class MediatedAd(HouseMediation network, AdFormat format, Provider loadProvider, Provider showProvider)
        : FullScreenAd(network.m_Stage, format, showProvider), IMediatedAd
    {
        /// <summary>
        /// A set, so loading one unit twice before a show still allows only one show.
        /// </summary>
        private readonly HashSet<string> m_LoadedUnits = [];

        public event Action? Loaded;
        public event Action<AdError>? LoadFailed;

        public void Load(string unitId) => LoadAsync(unitId, network.m_IsInitialized).Forget();

        public bool IsReady(string unitId) => m_LoadedUnits.Contains(unitId);

        /// <summary>
        /// Remove both tests and uses up the unit before the show begins: after one load the first
        /// call passes true, and the next passes false until the unit is loaded again. A show that
        /// is then withdrawn has used it up too.
        /// </summary>
        public void Show(string unitId, CancellationToken giveUp = default) =>
            ShowAsync(unitId, isLoaded: m_LoadedUnits.Remove(unitId), giveUp).Forget();

        private async Task LoadAsync(string unitId, bool isInitialized)
        {
            if (AdError.OfLoad(await Stage.Switches.AnswerAsync(loadProvider), unitId, isInitialized) is { } error)
            {
                LoadFailed?.Invoke(error);
                return;
            }

            m_LoadedUnits.Add(unitId);
            Loaded?.Invoke();
        }
    }

    private sealed class MediatedBanner(HouseMediation network)
        : InlineAd(network.m_Stage, AdFormat.Banner, Provider.BannerLoad), IMediatedBanner
    {
        public string? UnitId { get; private set; }

        public IDictionary<string, string> ExtraParameters { get; } = new Dictionary<string, string>();

        public BannerBackground Background { get; set; }

        public void Create(string unitId)
        {
            UnitId = unitId;
            LoadUntilFilledAsync(unitId).Forget();
        }

        private async Task LoadUntilFilledAsync(string unitId)
        {
            // The started flag is read anew on each pass, so a banner created before the network
            // has started can still fill on a later retry. The loop ends at the first fill.
            while (!await LoadAsync(unitId, network.m_IsInitialized))
            {
                await Stage.World.Wait.RealSeconds(BannerRetrySeconds);
            }
        }
    }

    private sealed class MediatedMRec(HouseMediation network)
        : InlineAd(network.m_Stage, AdFormat.MRec, Provider.MRecLoad), IMediatedMRec
    {
        public string? UnitId { get; private set; }

        public Vector2? Position { get; private set; }

        public void Create(string unitId, Vector2? position = null)
        {
            (UnitId, Position) = (unitId, position);
            Load(unitId);
        }

        public void Load(string unitId) => LoadAsync(unitId, network.m_IsInitialized).Forget();
    }
}
