namespace Tidymart.Game.Events;

/// <summary>The saved values that every event has, under its own prefix.</summary>
/// <param name="scores">The rule of a score in the event, the player's and its bots'.</param>
public sealed class GameEventKeys(string prefix, CountRule scores)
{
    public SavedEnum<GameEventState> EventState { get; } = new($"{prefix}_EventState", GameEventState.InActive);

    public SavedTime JoinTimeStamp { get; } =
        new($"{prefix}_StartTimeJoin", GameEventUtils.DefaultTime, MomentRule.Stamp, () => TimeManager.NowOrDevice);

    public SavedCount Score { get; } = new($"{prefix}_Score", 0, scores);

    /// <summary>Whether the player has yet to look at the event since it last opened for joining.</summary>
    public SavedFlag IsFirstTime { get; } = new($"{prefix}_FirstTime", true);

    /// <summary>The record of a bot; it reads as null while there is none.</summary>
    public SavedRecord<TData?> Bot<TData>(int botIndex)
        where TData : GameEventBotData => new($"{prefix}_Bot_{botIndex}", () => null);
}
