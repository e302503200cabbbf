namespace Tidymart.Game.Levels.Scoring;

/// <summary>What the hint timers ask of the skill bar.</summary>
public enum SkillHint
{
    /// <summary>Every skill calls for attention once.</summary>
    All,

    /// <summary>Every skill calls for attention until told to stop.</summary>
    AllLooping,

    /// <summary>The next skill in turn is recommended until told to stop.</summary>
    Next,

    /// <summary>The time stop is recommended until told to stop.</summary>
    TimeStop,

    /// <summary>The text of a recommendation goes away.</summary>
    HideText,

    /// <summary>Every recommendation ends.</summary>
    Stop,
}
