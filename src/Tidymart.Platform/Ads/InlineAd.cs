/*
 * Keeps loading and visibility apart: LoadAsync records the filled unit, Show and Hide record the
 * wish, and SetWanted combines the two whichever comes last. Each successful load pays for at most
 * one impression, when the ad is first wanted.
 */
namespace Tidymart.Platform.Ads;

/// <summary>A banner or a rectangle of either network, which is on screen while it is both loaded and wanted.</summary>
internal abstract class InlineAd(AdStage stage, AdFormat format, Provider loadProvider) : IInlineAdEvents
{
    private string? m_LoadedUnit;
    private bool m_IsWanted;
    private bool m_HasPaid;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdRevenue>? RevenuePaid;

    protected AdStage Stage => stage;

    public void Show() => SetWanted(true);

    public void Hide() => SetWanted(false);

    protected async Task<bool> LoadAsync(string unitId, bool isInitialized)
    {
        // A failed load returns before the state is touched, so a unit loaded earlier stays in
        // place.
        if (AdError.OfLoad(await stage.Switches.AnswerAsync(loadProvider), unitId, isInitialized) is { } error)
        {
            LoadFailed?.Invoke(error);
            return false;
        }

        (m_LoadedUnit, m_HasPaid) = (unitId, false);
        Loaded?.Invoke();
        // Runs after Loaded, so that a Show or Hide made by a handler counts; m_HasPaid keeps such
        // a Show from being paid twice.
        SetWanted(m_IsWanted);
        return true;
    }

    private void SetWanted(bool isWanted)
    {
        m_IsWanted = isWanted;
        stage.SetBanner(this, isWanted && m_LoadedUnit is not null);
        if (isWanted && m_LoadedUnit is not null && !m_HasPaid)
        {
            m_HasPaid = true;
            var revenue = stage.RecordImpression(format, m_LoadedUnit);
            stage.World.Post(() => RevenuePaid?.Invoke(revenue));
        }
    }
}
