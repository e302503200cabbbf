namespace Tidymart.Game.Events;

/// <summary>The level from which an event is open.</summary>
public sealed record GameEventUnlock(int levelUnlocked)
{
    public bool Unlocked() => Player.LevelPlay.level >= levelUnlocked;

    public bool Locked() => !Unlocked();
}
