/*
 * Lays out the star chest dialog and changes its look on request. LoadProgress calls ShowContents
 * with the rewards for the current target, and OnFilled calls Celebrate when the stars reach it.
 * The Continue button leads to ShowPreparePopup, which closes the popup and opens the prepare
 * screen.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.Chests;

public sealed partial class StarChestPopup
{
    /// <summary>
    /// The text on the bar is sized from it too, at 660 - 140 = 520.
    /// </summary>
    private const float BarWidth = 660;

    private readonly Puppet m_Chest = new("chest-star");
    private readonly ProgressBar m_Progress = new(BarWidth, 84, Theme.Yellow);
    private readonly UpdatingLabel m_ProgressText = new(Phrase.Empty, Fonts.Medium);
    private readonly Label m_Description = Texts.Box(Phrase.Empty, Fonts.Body, Dialog.ContentWidth, 112);
    private readonly RewardRow m_Contents = new(side: 150);
    private readonly Particles m_Sparkle = Effects.Sparkle().Scaled(3);

    protected override Node Layout() => new Dialog("Star Chest", hue: Theme.Purple)
    {
        new ChestStage(Theme.Purple, m_Chest).With(m_Sparkle),
        m_Progress.At(24, 0).With(
            m_ProgressText.Sized(BarWidth - 140, 70).Named("Progress"),
            new Image("icons/star").Sized(128).At(Anchors.Left, 0, 6)),
        m_Description,
        m_Contents,
        Buttons.Main("Continue", ShowPreparePopup),
    };

    /// <summary>
    /// Only the description depends on isFull; the rewards show either way.
    /// </summary>
    private void ShowContents(IEnumerable<ItemReward> rewards, bool isFull)
    {
        m_Description.Text = isFull ? "Star Chest Ready" : "Star Chest Description";
        m_Contents.Show(rewards.Select(item => item.Look));
    }

    private void Celebrate()
    {
        AudioManager.Instance.Play(AudioEnum.Twinkle);
        m_Sparkle.Play();
        m_Progress.Bump();
    }
}
