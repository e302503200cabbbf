/*
 * Drives popups, panels, notices, toasts and tooltips through a running GameManager and checks
 * when they take input, what they call back and when they go away. Popups are opened through
 * ShowFeature, mostly by way of Show, which passes a callback that writes a word into m_Events.
 * The order of the words in that list proves the order of callbacks. The nested popup classes at
 * the end are the smallest ones that can be opened, and they differ only in type and banner
 * setting.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Flow;
using Tidymart.Game.Kit;
using Tidymart.Game.Services.Ads;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class per test, so the game and the event
    /// list are never shared between tests.
    /// </summary>
    private readonly Playthrough m_Game = Playthrough.Showing(() => new GameManager());
    private readonly List<string> m_Events = [];

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_popup_takes_input_only_while_open_and_closes_during_a_pause_through_its_own_override()
    {
        // With game time standing still, opening and closing have to run on a clock that ignores
        // the scale, or the popup would never finish either.
        Time.Scale = 0;
        var popup = Show<Plain>("first");
        popup.Closed += () => m_Events.Add($"second, destroyed: {popup.IsDestroyed}");

        Assert.False(m_Game.Step(10).CanTap("Plain/Close"));
        // The button could not be tapped a moment ago, so Tap has to wait until the popup is open.
        // Two steps later the popup is closing and must already refuse a second tap.
        Assert.False(m_Game.Tap("Plain/Close").Step(2).CanTap("Plain/Close"));
        m_Game.Until(() => popup.IsDestroyed);

        // Closings is counted in the override, so 1 proves that the close button goes through the
        // virtual OnClose, and does so once.
        Assert.Equal(1, popup.Closings);
        Assert.Equal(["first", "second, destroyed: False"], m_Events);
    }

    [Fact]
    public void A_popup_closed_while_it_opens_never_takes_input()
    {
        var popup = Show<Plain>("closed");
        // After 14 steps the popup is still opening. Until stops at destruction or at the first
        // moment of taking input, so even a single interactive step would be caught by the
        // assertion.
        m_Game.Step(14).Do(popup.OnClose).Until(() => popup.IsDestroyed || popup.Interactable);

        Assert.False(popup.Interactable);
    }

    [Fact]
    public void Each_popup_sets_the_banner_once_open_and_restores_it_as_it_starts_to_close()
    {
        AdManager.Instance.AsyncInit();
        m_Game.Wait(10).Do(AdManager.Instance.ShowBanner).Until(IsBannerShown);

        var hiding = GameManager.Instance.ShowFeature<Bannerless>();
        // Showing the popup changes nothing yet; the banner goes only once the opening is done.
        Assert.True(IsBannerShown());
        Assert.False(m_Game.Wait(0.5f).Read(IsBannerShown));
        var allowing = GameManager.Instance.ShowFeature<Plain>();
        Assert.True(m_Game.Wait(0.5f).Read(IsBannerShown));
        // Closing puts back what the popup found when it opened. The upper one found the banner
        // hidden by the lower one, and the lower one found it shown.
        Assert.False(m_Game.Do(allowing.OnClose).Read(IsBannerShown));
        Assert.True(m_Game.Do(hiding.OnClose).Read(IsBannerShown));

        static bool IsBannerShown() => MediationManager.Instance.IsShowingBanner;
    }

    [Fact]
    public void The_factory_keeps_one_live_popup_per_exact_type_with_the_first_callback()
    {
        var derived = Show<Derived>("derived");
        var first = Show<Plain>("first");
        // Derived inherits from Plain and is alive, yet asking for Plain must not hand it out.
        Assert.NotSame(derived, first);
        Assert.Same(derived, Show<Plain>("dropped"));

        m_Game.Do(derived.OnClose).Do(first.OnClose).Wait(0.5f);

        Assert.Equal(["derived", "first"], m_Events);
        Assert.False(GameManager.Instance.ShowFeature<Plain>(forceOpen: false).OpenFb.IsPlaying);
    }

    [Fact]
    public void A_world_panel_is_shared_while_it_lives_and_ends_with_its_scene()
    {
        var panel = WorldPanelManager.Instance.OpenGamePopup<Plain>();
        Assert.Same(panel, WorldPanelManager.Instance.OpenGamePopup<Plain>());

        Scenes.Current.DestroyNow();

        Assert.True(panel.IsDestroyed);
        // The panel that died with its scene must not be handed out again; a new one is made.
        Assert.False(WorldPanelManager.Instance.OpenGamePopup<Plain>().IsDestroyed);
    }

    [Theory]
    [InlineData("Accept", "action closed")]
    [InlineData("Close", "closed")]
    public void A_message_runs_its_action_only_when_accepted(string button, string events)
    {
        Show<MessagePopup>("closed").ShowAsConfirm("NOTIFY", "A key without an entry", "Update", () => m_Events.Add("action"));
        // "NOTIFY" has an entry and appears as "Notice", while a key without one is shown as it
        // stands.
        Assert.Equal(["Notice", "A key without an entry", "Update"], m_Game.TextsIn("MessagePopup"));

        m_Game.Tap(button).Wait(0.5f);

        Assert.Equal(events, string.Join(' ', m_Events));
    }

    [Fact]
    public void The_result_shows_the_rewards_that_have_an_amount_and_a_picture_one_after_another()
    {
        GameManager.Instance.ShowFeature<NotiPanel>(forceOpen: false).OnSuccessOpen(useSound: false,
            [new(ItemInShop.Coin, "500"), new(ItemInShop.Hint, ""), new((ItemInShop)99, "x1"), new(ItemInShop.NoAds, "")]);
        var cells = m_Game.FindAll<RewardCell>();

        // Hint is dropped for its missing amount and item 99 for its missing picture. NoAds is
        // shown although its amount is empty.
        Assert.Equal(["icons/coin", "icons/no-ads"], cells.Select(cell => cell.Icon.Picture?.Id));
        // The steps add up, so these readings are taken 14, 17 and 18 steps after the first look.
        Assert.Equal([false, false], AppearedAfter(14));
        Assert.Equal([true, false], AppearedAfter(3));
        Assert.Equal([true, true], AppearedAfter(1));

        IEnumerable<bool> AppearedAfter(int steps) => m_Game.Step(steps).Read(() => cells.Select(cell => cell.Scale.X > 0));
    }

    [Fact]
    public void A_failure_opens_the_result_by_itself_and_calls_back_when_dismissed()
    {
        GameManager.Instance.ShowFeature<NotiPanel>(() => m_Events.Add("closed"), forceOpen: false).OnFailedOpen("Notice 2");

        m_Game.UntilSays("Not enough coins!").Tap("Continue").Wait(0.5f);

        Assert.Equal(["closed"], m_Events);
    }

    [Fact]
    public void A_numbered_notice_fills_in_its_index_and_destroys_itself()
    {
        var notice = Scenes.Add(new NoticeText());
        notice.ShowNotice(6, 12);

        Assert.True(m_Game.Wait(1).Says("Unlocks at level 12!"));
        m_Game.Until(() => notice.IsDestroyed, within: 1);
    }

    [Fact]
    public void A_second_toast_gets_its_whole_time()
    {
        Scenes.Add(new ToastObject()).Show(1, 1);
        // The first toast would end after 1 second. The second starts at 0.5 and must last until
        // 4.5, so it is still there at 4 and gone at 4.6.
        m_Game.Wait(0.5f).Do(() => ToastObject.Instance!.Show(2, 4));

        Assert.Equal(["2"], m_Game.Wait(3.5f).Texts);
        Assert.Empty(m_Game.Wait(0.6f).Texts);
    }

    [Fact]
    public void Showing_a_tooltip_again_prolongs_it_without_moving_it()
    {
        var tooltip = Scenes.Add(new NoticeMiniPopUp(new Node()));
        tooltip.OnShow(new Vector2(1, 2));
        // Shown again after 2 seconds, the tooltip is still up 2.9 seconds later and gone after
        // 3.1. The second position is ignored.
        m_Game.Wait(2).Do(() => tooltip.OnShow(Vector2.Zero)).Wait(2.9f);

        Assert.Equal((true, new Vector2(1, 2)), (tooltip.IsShow, m_Game.Find<Bubble>().Position));
        Assert.False(m_Game.Wait(0.2f).Read(() => tooltip.IsShow));
    }

    private T Show<T>(string onClosed)
        where T : BasePopUp, new() => GameManager.Instance.ShowFeature<T>(() => m_Events.Add(onClosed));

    private class Plain : PopupWithCloseButton
    {
        public int Closings { get; private set; }

        public override void OnClose()
        {
            Closings++;
            base.OnClose();
        }

        protected override Node Layout() => new Dialog(Phrase.Empty);
    }

    private sealed class Derived : Plain;

    private sealed class Bannerless : Plain
    {
        protected override bool EnableBanner => false;
    }
}
