/*
 * Opens each store prompt directly from the home screen, with no play to earn it, and pictures it.
 * In the two rating prompts a tap on a low star then leads to the feedback view.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Services.Review;

namespace Tidymart.Playtest.Screens;

/// <summary>The prompts that lead to the store.</summary>
internal sealed class ReviewScreens : ScreenSet
{
    public void Prompt()
    {
        using var game = Playthrough.AtHome();
        GameManager.Instance.ShowFeature<RatePanel>();
        Shoot(game, "stars");
        Shoot(game.Tap("Star2"), "feedback");
    }

    public void Sheet()
    {
        using var game = Playthrough.AtHome();
        // This prompt is called through OVRate, where the other two are shown as features of the
        // GameManager.
        new OVRate(GameManager.Instance).CallRatePopup();
        Shoot(game, "stars");
        Shoot(game.Tap("Star3"), "feedback");
    }

    public void Update()
    {
        using var game = Playthrough.AtHome();
        GameManager.Instance.ShowFeature<InAppUpdatePopup>();
        Shoot(game);
    }
}
