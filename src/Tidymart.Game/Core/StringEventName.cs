namespace Tidymart.Game.Core;

/// <summary>The events that carry one text.</summary>
public enum StringEventName
{
    GetPlayerName,
    ChangePlayerName,
    UseAnItem,
}
