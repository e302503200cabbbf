namespace Tidymart.Game.Events;

/// <summary>The clock of the live events, and the saved choice among them.</summary>
public static class GameEventUtils
{
    public const string GAME_EVENT_TYPE_EVENT = "GameEvent_TypeEvent";

    /// <summary>What a time of an event reads as before it was ever saved.</summary>
    public static readonly DateTime DefaultTime = new(2022, 1, 1, 0, 0, 1);

    /// <summary>The event that shows under the prepare panel.</summary>
    public static SavedEnum<TypeGameEvent> TypeEvent { get; } = new(GAME_EVENT_TYPE_EVENT, TypeGameEvent.Nothing);

    public static DateTime Now() => TimeManager.Instance.Now;
}
