using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>A participant in the strip, with the stars collected.</summary>
public sealed class StarRushPlayerBottomItem : GameEventPlayerBottomItem
{
    protected override Phrase ScoreText(int score) => Phrase.Raw($"<sprite=0> {score}");
}
