namespace Tidymart.Game.Home.Rewards;

/// <summary>How the amount of a reward is written.</summary>
public enum StringFormat
{
    /// <summary>"x5".</summary>
    FormatOne = 0,

    /// <summary>"30m", behind the label's inline picture.</summary>
    FormatTwo = 1,

    /// <summary>"1500".</summary>
    FormatThree = 2,
}
