namespace Tidymart.Game.SecondMode.Orders;

/// <summary>The face that a customer makes.</summary>
public enum Mood
{
    Waiting,
    Worried,
    Happy,
}
