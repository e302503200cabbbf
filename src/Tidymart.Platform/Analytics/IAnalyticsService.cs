namespace Tidymart.Platform.Analytics;

/// <summary>The analytics service. Its calls never throw; a refused one is told by its answer.</summary>
public interface IAnalyticsService
{
    const string LevelUpEvent = "level_up";
    const string TutorialCompleteEvent = "tutorial_complete";
    const string EarnVirtualCurrencyEvent = "earn_virtual_currency";
    const string SpendVirtualCurrencyEvent = "spend_virtual_currency";
    const string CharacterParameter = "character";
    const string SignUpMethodProperty = "sign_up_method";

    /// <summary>On from the start; while it is off, events are dropped.</summary>
    bool IsCollectionEnabled { get; set; }

    /// <summary>The inactivity after which a new visit is counted.</summary>
    TimeSpan VisitTimeout { get; set; }

    /// <summary>Each value is a text or a number, and is sent as such.</summary>
    Answer LogEvent(string name, params IEnumerable<(string Key, object Value)> parameters);

    Answer SetUserId(string id);

    Answer SetUserProperty(string name, string value);
}
