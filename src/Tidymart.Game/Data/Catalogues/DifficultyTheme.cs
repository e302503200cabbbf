using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>The pictures that dress one kind of level; each screen takes fixed positions of its list.</summary>
/// <param name="win">The top of the win screen, and its background.</param>
/// <param name="inGame">The background of the level, and its top.</param>
/// <param name="prepare">The top of the prepare panel, its illustration, and the icon of the kind.</param>
/// <param name="loading">The curtain between scenes.</param>
public sealed record DifficultyTheme(
    LevelType type,
    IReadOnlyList<Picture> win,
    IReadOnlyList<Picture> inGame,
    IReadOnlyList<Picture> prepare,
    IReadOnlyList<Picture> loading);
