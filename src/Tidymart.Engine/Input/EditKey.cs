namespace Tidymart.Engine.Input;

/// <summary>The keys that edit a text without adding to it.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
}
