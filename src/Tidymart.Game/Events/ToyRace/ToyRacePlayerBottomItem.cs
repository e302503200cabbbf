using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>A pilot in the strip, with the way made to the finish line.</summary>
public sealed class ToyRacePlayerBottomItem : GameEventPlayerBottomItem
{
    private const int Goal = ToyRaceUtils.TOY_RACE_MAX_SCORE;

    protected override Phrase ScoreText(int score) => Phrase.Raw($"{Math.Min(score, Goal)}/{Goal}");
}
