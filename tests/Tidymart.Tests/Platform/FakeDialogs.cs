/*
 * Answers the platform's dialogs in tests without any UI: questions go through Ask, which logs
 * them and returns a completed task holding Agrees, while an ad or banner keeps its name in
 * OnScreen until the handle it returned is disposed.
 */
using Tidymart.Platform.Ads;
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Store;

namespace Tidymart.Tests.Platform;

/// <summary>A player who answers every dialog at once, and a record of what they were shown.</summary>
internal sealed class FakeDialogs : IProviderDialogs
{
    public bool Agrees { get; set; } = true;
    public List<string> Asked { get; } = [];
    public List<string> OnScreen { get; } = [];

    public IDisposable ShowAd(AdCard card) => new View(OnScreen, card.Format.ToString());

    public IDisposable ShowBanner(HouseAd ad) => new View(OnScreen, "Banner");

    public Task<bool> AskConsentAsync() => Ask("consent");

    public Task<bool> ConfirmPurchaseAsync(StoreProduct product) => Ask(product.Id);

    public Task ShowReviewAsync() => Ask("review");

    private Task<bool> Ask(string question)
    {
        Asked.Add(question);
        return Task.FromResult(Agrees);
    }

    private sealed class View : IDisposable
    {
        private readonly List<string> m_Screen;
        private readonly string m_Name;

        public View(List<string> screen, string name)
        {
            (m_Screen, m_Name) = (screen, name);
            screen.Add(name);
        }

        /// <summary>
        /// Removes the first equal name, not a particular entry: with two banners up the list holds
        /// "Banner" twice, and disposing one handle leaves one.
        /// </summary>
        public void Dispose() => m_Screen.Remove(m_Name);
    }
}
