namespace Tidymart.Game.Levels.Boosters;

/// <summary>The double star that makes the star counter count twice.</summary>
public sealed class Bonus() : BoosterIcon(new Image("icons/booster-bonus").Sized(Side).Wiggling(everySeconds: 0.3f), "Stars")
{
    protected override Vector2 Target => Level.Instance.UI.StarTrans.Position;

    protected override void OnReachTarget()
    {
        Level.Instance.GameHandle.OnBonusBooster();
        Level.Instance.UI.OnBonusBooster();
    }
}
