namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>What a feature's badge shows.</summary>
public enum NotiIcon
{
    None,
    Locked,
    Notice,
}
