namespace Tidymart.Game.Events.Screens;

/// <summary>What makes the screens that the events share those of one event.</summary>
/// <param name="Invitation">One sentence on what the race is about.</param>
/// <param name="Icon">Makes the event's figure, of a given width.</param>
/// <param name="Crest">Makes the emblem that rises over the event's title.</param>
/// <param name="OpenTutorial">Shows the rules, with what to do when they are closed.</param>
public sealed record GameEventLook(
    TypeGameEvent Type,
    Phrase Title,
    Phrase Invitation,
    Palette Hue,
    Func<float, GameEventIcon> Icon,
    Func<Puppet> Crest,
    Action<Action?> OpenTutorial)
{
    /// <summary>The event itself. Its screens are only opened once it runs.</summary>
    public GameEventController Controller => GameEventManager.Instance.GetGameEvent(Type)
        ?? throw new InvalidOperationException($"The event {Type} is not running.");
}
