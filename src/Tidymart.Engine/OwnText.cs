namespace Tidymart.Engine;

/// <summary>A text of the game's own, which a <see cref="LogLine"/> writes as it stands; made by <see cref="Log.Own"/>.</summary>
public readonly record struct OwnText(string Text);
