namespace Tidymart.Game.Core.Controls;

/// <summary>The phase of a <see cref="BaseButton"/>.</summary>
public enum ButtonState
{
    Ready,

    /// <summary>Pressed, and waiting for a release or an exit.</summary>
    Await,

    /// <summary>Released on the button and springing back, with the click still to come.</summary>
    Click,

    /// <summary>Left by the finger and springing back.</summary>
    Exit,
}
