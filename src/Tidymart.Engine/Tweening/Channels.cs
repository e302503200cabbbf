namespace Tidymart.Engine.Tweening;

/// <summary>The properties of a node that two tweens can fight over.</summary>
[Flags]
internal enum Channels
{
    None = 0,
    X = 1,
    Y = 2,
    Position = X | Y,
    Scale = 4,
    Rotation = 8,
    Size = 16,
    Tint = 32,
    Alpha = 64,
    Fill = 128,
}
