namespace Tidymart.Engine.Timing;

/// <summary>
/// How long a wait bears the silence of the outside, in real time, which no pause stops. Once it is the player's turn (a
/// checkout or a form of the outside's is before them) the outside is silent no longer, and the wait lasts as long as the
/// player takes.
/// </summary>
/// <param name="IsPlayersTurn">Whether the outside has put its own screen before the player; null when it has none.</param>
public readonly record struct Silence(float Seconds, Func<bool>? IsPlayersTurn = null);
