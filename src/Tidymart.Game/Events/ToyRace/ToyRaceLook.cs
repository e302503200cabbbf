/*
 * Gathers the toy race's title, texts, colour and pictures in one look that its panels and button
 * share.
 */
using Tidymart.Game.Events.Screens;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>How the toy race presents itself.</summary>
internal static class ToyRaceLook
{
    /// <summary>
    /// The look is built once, but the icon and the flags are given as functions, so each call
    /// makes new nodes for its caller.
    /// </summary>
    public static GameEventLook Look { get; } = new(
        TypeGameEvent.ToyRace,
        "Toy Race",
        Phrase.Of("Win {count} levels before your rivals do and take the prize!", ("count", ToyRaceUtils.TOY_RACE_MAX_SCORE)),
        Theme.Blue,
        width => new GameEventIcon(new Puppet("toy-plane").Wear("fan/orange", "plane/orange").Sized(width)).Rotated(14),
        () => new Puppet("race-flags").Play("intro").Queue("idle", loop: true),
        onClose => GameManager.Instance.ShowFeature<ToyRaceTutorialPanel>(onClose));
}
