namespace Tidymart.Playtest;

// Reading what the screen says, as the player reads it: translated, filled in and without tags.
public sealed partial class Playthrough
{
    /// <summary>The texts on the screen, covered or not, in the order of the tree.</summary>
    public IReadOnlyList<string> Texts => TextsOf(FindAll<Label>().Where(label => label.IsVisible));

    /// <summary>The text of the label at a path, or those of the active labels below that node, joined by spaces.</summary>
    public string Text(string path) => string.Join(' ', TextsIn(Find(path)));

    public IReadOnlyList<string> TextsIn(string path) => TextsIn(Find(path));

    public IReadOnlyList<string> TextsIn(Node node) => TextsOf(FindAll<Label>().Where(label => label.IsWithin(node)));

    /// <summary>Whether some text on the screen contains this one.</summary>
    public bool Says(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Playthrough UntilSays(string text, float within = DefaultWaitSeconds) =>
        Until(() => Says(text), within, $"\"{text}\"");

    /// <summary>Taps the control whose caption is exactly this text.</summary>
    public Playthrough TapText(string text) => TapAt(Aim(
        () => [.. FindAll<Label>().Where(label => label.Shown == text && label.Ancestor<Touchable>() is not null)],
        text));

    private static string[] TextsOf(IEnumerable<Label> labels) =>
        [.. labels.Select(label => label.Shown).Where(text => text != "")];
}
