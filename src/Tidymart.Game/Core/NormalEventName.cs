namespace Tidymart.Game.Core;

/// <summary>The events that carry no argument.</summary>
public enum NormalEventName
{
    GetRemoteConfig,
    OnLogin,
    WinGame,
    LoseGame,
}
