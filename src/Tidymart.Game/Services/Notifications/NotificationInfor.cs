namespace Tidymart.Game.Services.Notifications;

/// <summary>A reminder, due some days and hours after the player has left; one without days is held in reserve.</summary>
public sealed record NotificationInfor(string Title, string Description, int? Days = null, int Hours = 0);
