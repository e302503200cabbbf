namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>What a level report tells of; sent by name.</summary>
public enum GameStatus
{
    Undefined,
    Lose,
    Win,
    Start,
}
