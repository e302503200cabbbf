/*
 * Gives the tutorial its goal: a plane to the left of the finish line, and a sentence on how wins
 * move it.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The rules of the toy race.</summary>
public sealed class ToyRaceTutorialPanel() : GameEventTutorialPanel(ToyRaceLook.Look)
{
    protected override (Node Picture, Phrase Text) Goal() => (
        new Node { new Image("toy-race/finish-line").At(170, 0), new ToyRacePlane().Scaled(1.25f).At(-30, -30) },
        "Every win flies your plane closer to the finish!");
}
