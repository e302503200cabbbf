namespace Tidymart.Engine;

/// <summary>
/// A text of the game's own, which a <see cref="LogLine"/> writes as it stands. Only <see cref="Log"/> makes one, from a
/// constant or a line whose values are quoted, or by cleaning a text whole, so that no text from outside can pass for one.
/// </summary>
public readonly struct OwnText
{
    private readonly string? m_Text;

    internal OwnText(string text) => m_Text = text;

    internal string Text => m_Text ?? "";

    public override string ToString() => Text;
}
