namespace Tidymart.Engine.Input;

/// <summary>A <see cref="Touchable"/> that gets the keyboard while it is selected.</summary>
public interface ITypingTarget
{
    /// <summary>Text was typed, pasted or committed by an input method.</summary>
    void OnText(string text);

    /// <summary>An input method is composing a text that is not yet committed; empty when it has stopped.</summary>
    void OnComposition(string text);

    void OnKey(EditKey key);
}
