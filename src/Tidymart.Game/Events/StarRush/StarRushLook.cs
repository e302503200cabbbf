/*
 * Holds the star rush's title, texts, colour and factories in one shared record, from which its
 * button and panels draw.
 */
using Tidymart.Game.Events.Screens;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Events.StarRush;

/// <summary>How the star rush presents itself.</summary>
internal static class StarRushLook
{
    /// <summary>
    /// The factories build new nodes on each call, so screens do not share a figure. A width of 100
    /// gives a rocket sized 115.
    /// </summary>
    public static GameEventLook Look { get; } = new(
        TypeGameEvent.StarRush,
        "Star Rush",
        "Collect more stars than your rivals before the time is up!",
        Theme.Purple,
        width => new GameEventIcon(new Puppet("star-rocket").Sized(width * 1.15f)).Rotated(35),
        () => new Puppet("star-crest").Play("intro").Queue("light", loop: true),
        onClose => GameManager.Instance.ShowFeature<StarRushTutorialPanel>(onClose));
}
