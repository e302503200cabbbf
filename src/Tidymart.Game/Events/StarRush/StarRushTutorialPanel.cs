/*
 * Gives the base tutorial panel the star rush's goal, pictured by the crest from its shared look.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The rules of the star rush.</summary>
public sealed class StarRushTutorialPanel() : GameEventTutorialPanel(StarRushLook.Look)
{
    protected override (Node Picture, Phrase Text) Goal() =>
        (StarRushLook.Look.Crest(), "Every star you earn counts. Combos earn more!");
}
