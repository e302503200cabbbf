/*
 * Finds a level's theme by using the kind's numeric value as a list index, so a lookup is right
 * only while the list keeps the enumeration's order, which Problems checks.
 */
using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>The themes of the kinds of level, in the order of the kinds.</summary>
public sealed record DifficultyThemeSO(IReadOnlyList<DifficultyTheme> m_ThemeList) : ICheckedAsset
{
    public static DifficultyThemeSO Instance => Assets.Table<DifficultyThemeSO>("data/themes.json");

    public DifficultyTheme Of(LevelType type) => m_ThemeList[(int)type];

    public IEnumerable<string> Problems()
    {
        // A missing, extra or repeated theme fails this too, not just a swapped pair.
        if (!m_ThemeList.Select(theme => theme.type).SequenceEqual(Enum.GetValues<LevelType>()))
        {
            yield return $"{nameof(m_ThemeList)}: must hold {string.Join(", ", Enum.GetNames<LevelType>())} in this order";
        }
    }
}
