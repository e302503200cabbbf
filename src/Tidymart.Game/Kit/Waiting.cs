namespace Tidymart.Game.Kit;

/// <summary>The sign that an answer from outside is awaited: a ring of dots that turns.</summary>
public static class Waiting
{
    private const float SecondsPerTurn = 1.2f;
    private const float Side = 72;

    public static Image Sign(float side = Side) =>
        new Image("kit/spinner") { Name = "Waiting" }.Sized(side).Spinning(SecondsPerTurn);
}
