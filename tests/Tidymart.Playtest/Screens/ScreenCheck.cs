using Tidymart.Game.Kit;

namespace Tidymart.Playtest.Screens;

/// <summary>
/// Finds what is wrong with a screen: clipped, broken or shrunken text, lines broken where no reader would, letters out of
/// their place, a missing glyph, string or picture, a button out of reach.
/// </summary>
public static class ScreenCheck
{
    /// <summary>The screen units by which an edge may miss another and still count as lying on it.</summary>
    private const float Tolerance = 2;

    /// <summary>
    /// The screen units that letters keep from the edges of what they are drawn on, whose rim they would touch.
    /// </summary>
    private const float Clearance = 5;

    /// <summary>
    /// The screen units that letters keep from the sides of what they are drawn on: its rim of 6 and as much of its face
    /// again, without which a word beside the rim reads as touching it.
    /// </summary>
    private const float SideClearance = 12;

    /// <summary>The most words, or Vietnamese syllables, of a title or a button.</summary>
    private const int ShortLabelWords = 5;

    /// <summary>The picture of <see cref="Surfaces.Card"/>, which a node that it fills is drawn on.</summary>
    private const string CardPicture = "kit/card";

    /// <summary>
    /// The least share of its style's size that a label may be shrunk to and not read as cheap beside its neighbours.
    /// </summary>
    private const float SmallestShare = 0.7f;

    /// <summary>A picture is loaded when it is first measured or drawn, so the screen should have been rendered.</summary>
    /// <param name="isGuided">Whether a guide keeps the player from some of the controls on purpose.</param>
    public static IReadOnlyList<string> FindProblems(Playthrough game, bool isGuided = false) =>
    [
        .. game.FindAll<Label>().SelectMany(ProblemsOf).Distinct(),
        .. game.FindAll<Label>().SelectMany(BadBreaks),
        .. game.FindAll<Label>().SelectMany(Shrunk),
        .. game.FindAll<Label>().SelectMany(label => MisplacedLetters(game, label)),
        .. TouchingPills(game),
        .. ArtLibrary.Current.Missing.Select(id => $"{TextProblemKind.MissingPicture} '{id}'"),
        .. game.FindAll<Touchable>().Where(control => !isGuided && CannotBeHit(control)).Select(Unreachable),
        .. UnderBanner(game).Select(control => $"The banner covers {control}"),
    ];

    /// <summary>The live controls that reach under the banner, except those that can be scrolled clear of it.</summary>
    private static IEnumerable<Touchable> UnderBanner(Playthrough game) => game.FindAll<Touchable>().Where(control =>
        game.Platform.IsBannerOnScreen
        && control is { IsVisible: true, IsInteractableInHierarchy: true }
        && control.ScreenBounds.Max.Y > Screen.Height - Theme.BannerHeight + Tolerance
        && !BlocksWholeScreen(control)
        && control.Ancestor<ScrollView>() is null
        && control.FindReachablePoint() is not null);

    private static IEnumerable<string> ProblemsOf(Label label) => label.FindProblems()
        .Concat(RunsOffScreen(label) ? [new TextProblem(TextProblemKind.Clipped, label.Shown)] : [])
        .Select(problem => $"{problem.Kind} '{problem.Subject}' in {label}");

    /// <summary>
    /// The ways in which a label's lines part what a reader takes together: a character alone on the last line, a number and
    /// its counter, a number and its unit or noun, a short Cyrillic word or a Latin word of one letter and the word after it,
    /// a dash and the words before it, a hyphen and a word of one or two letters, and in a title or a button, a word that the
    /// table writes whole.
    /// </summary>
    private static IEnumerable<string> BadBreaks(Label label)
    {
        var lines = label.Lines;
        if (lines.Count < 2)
        {
            return [];
        }

        var pairs = lines.Zip(lines.Skip(1)).Where(pair => pair.First != "" && pair.Second != "").ToList();
        var ties = pairs.Select(pair => Scripts.TieBetween(pair.First, pair.Second)).ToList();
        string?[] kinds =
        [
            lines[^1].Count(char.IsLetterOrDigit) == 1 ? "LoneLastCharacter" : null,
            pairs.Any(pair => char.IsDigit(pair.First[^1]) && Scripts.IsUnspaced(pair.Second[0]))
                || ties.Contains(Tie.NumberAndCounter) ? "NumberSplitFromCounter" : null,
            ties.Contains(Tie.NumberAndNoun) ? "NumberSplitFromUnit" : null,
            ties.Contains(Tie.ShortWord) ? "ShortWordAtLineEnd" : null,
            pairs.Any(pair => pair.Second[0] is '—' or '–') ? "LineStartsWithDash" : null,
            pairs.Any(pair => pair.First[^1] == '-'
                && pair.Second.TakeWhile(char.IsLetter).Count() is > 0 and <= Scripts.ShortWordLetters)
                ? "HyphenBeforeShortWord" : null,
            IsShort(label) && pairs.Any(pair => Strings.JoinsWords(LastWord(pair.First), FirstWord(pair.Second)))
                ? "WordPartedInShortLabel" : null,
        ];
        return kinds.OfType<string>().Select(kind => $"{kind} '{string.Join('|', lines)}' in {label}");
    }

    /// <summary>
    /// A label drawn far below its style's size to fit its place, though not so far that it is clipped, which is told apart.
    /// A text from outside, such as a player's name, may be of any length and is cut short by design: it is the table's
    /// words that must fit.
    /// </summary>
    private static IEnumerable<string> Shrunk(Label label)
    {
        var share = label.ShownSize / label.Style.Size;
        return label is { IsVisible: true, Shown: not "", Text.HoldsLiteral: false } && share < SmallestShare
            && label.FindProblems().All(problem => problem.Kind != TextProblemKind.Clipped)
            ? [$"Shrunk '{label.Shown}' to {(int)(share * 100)}% of its size in {label}"]
            : [];
    }

    /// <summary>Whether a label is a title or a button, whose words must stay whole, rather than running text.</summary>
    private static bool IsShort(Label label) =>
        label.Shown.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length <= ShortLabelWords;

    private static string LastWord(string line) => new([.. line.Reverse().TakeWhile(char.IsLetter).Reverse()]);

    private static string FirstWord(string line) => new([.. line.TakeWhile(char.IsLetter)]);

    /// <summary>
    /// Letters that leave the label's own box or what they are drawn on, or run into a bar that they are not part of.
    /// </summary>
    private static IEnumerable<string> MisplacedLetters(Playthrough game, Label label)
    {
        if (!label.IsVisible || label.Shown == "" || label.InkBounds is not { } bounds)
        {
            yield break;
        }

        var ink = ScreenRectOf(label, bounds);
        if (label.FixedSize is not null || label.Stretch is not null)
        {
            // A descender may hang below the line by the outline, and a slanted capital reach past the side a little.
            var outline = label.Style.OutlineWidth * label.ScreenBounds.Size.X / Math.Max(label.Size.X, 1);
            if (!Holds(label.ScreenBounds.Inset(-Clearance - outline), ink))
            {
                yield return $"OutOfBox '{label.Shown}' in {label}";
            }
        }

        var backdrops = label.Lineage().Skip(1)
            .Where(node => IsBackdrop(node) && node.ScreenBounds.Contains(label.ScreenCentre))
            .Take(1)
            // A number on the icon at a pill's end is drawn on the icon, which stands out of the pill.
            .Where(node => !(node is Pill pill && label.IsWithin(pill.Icon)))
            .Where(node => !Holds(node.ScreenBounds.Inset(new Insets(SideClearance, Clearance)), ink));
        foreach (var backdrop in backdrops)
        {
            yield return $"OutOfBackdrop '{label.Shown}' of {backdrop} in {label}";
        }

        var bars = game.FindAll<ProgressBar>().Where(bar =>
            label.LineCount > 1 && bar.IsVisible && !label.IsWithin(bar) && IsBeside(label, bar) && bar.ScreenBounds.Meets(ink));
        foreach (var bar in bars)
        {
            yield return $"OnBar '{label.Shown}' over {bar} in {label}";
        }
    }

    /// <summary>
    /// Pills, badges and bars side by side that touch or overlap as they are drawn, swollen or not, each counted once.
    /// </summary>
    private static IEnumerable<string> TouchingPills(Playthrough game)
    {
        var pills = game.FindAll<Node>().Where(node => node is Pill or Badge or ProgressBar && node.IsVisible).ToList();
        for (var i = 0; i < pills.Count; i++)
        {
            for (var j = i + 1; j < pills.Count; j++)
            {
                var (first, second) = (pills[i], pills[j]);
                if (!first.IsWithin(second) && !second.IsWithin(first) && IsBeside(first, second)
                    && DrawnBounds(first).Inset(-Tolerance).Meets(DrawnBounds(second)))
                {
                    yield return $"Touching {first} and {second}";
                }
            }
        }
    }

    /// <summary>
    /// Where a pill, a badge or a bar is drawn, with the icon that stands out of a pill or lies at a bar's end.
    /// </summary>
    private static Rect DrawnBounds(Node node) => node.Children.OfType<Image>()
        .Where(icon => icon.IsVisible && icon.Picture is not null
            && (node is ProgressBar bar ? icon != bar.Bar : node is Pill pill && icon == pill.Icon))
        .Aggregate(node.ScreenBounds, (all, icon) =>
            new Rect(Vector2.Min(all.Min, icon.ScreenBounds.Min), Vector2.Max(all.Max, icon.ScreenBounds.Max)));

    /// <summary>Whether two nodes are on one canvas, where one does not lie over the other as a dialog does.</summary>
    private static bool IsBeside(Node first, Node second) => first.Ancestor<Canvas>() == second.Ancestor<Canvas>();

    /// <summary>The kit's surfaces that a text is drawn on, and what a card fills, as a tile of the editor does.</summary>
    private static bool IsBackdrop(Node node) => node is Pill or Badge or Ribbon or Button or ProgressBar
        || node.Children.FirstOrDefault() is Image { Picture.Id: CardPicture };

    private static Rect ScreenRectOf(Node node, Rect local)
    {
        Vector2[] corners = [local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)];
        var points = corners.Select(corner => Camera.ToScreen(node.ToWorld(corner))).ToList();
        return new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    /// <summary>Text on the board or in a list may pass the edge on its way.</summary>
    private static bool RunsOffScreen(Label label)
    {
        var room = new Rect(Vector2.Zero, Screen.Size).Inset(-Tolerance);
        return label is { IsVisible: true, Shown: not "" }
            && label.Ancestor<Canvas>() is not null
            && !label.Lineage().Any(node => node.ClipsChildren)
            && !(room.Contains(label.ScreenBounds.Min) && room.Contains(label.ScreenBounds.Max));
    }

    private static bool CannotBeHit(Touchable control)
    {
        if (!control.IsVisible || !control.IsInteractableInHierarchy || control.FindReachablePoint() is not null)
        {
            return false;
        }

        var cover = control.World.Input.HitAt(control.ScreenCentre);
        var isScrolledAway = control.Ancestor<ScrollView>() is { } list && cover?.IsWithin(list) != true;
        var isFilledByItsOwn = cover?.IsWithin(control) == true;
        return !isScrolledAway && !isFilledByItsOwn && !IsBehindModal(control);
    }

    /// <summary>Whether something that blocks the whole screen lies in front of a control.</summary>
    private static bool IsBehindModal(Touchable control)
    {
        var cover = control.World.Input.HitAt(Vector2.Clamp(control.ScreenCentre, Vector2.One, Screen.Size - Vector2.One));
        var stranger = cover?.Lineage().LastOrDefault(node => !control.IsWithin(node));
        return stranger is not null && stranger.Descendants<Node>().Prepend(stranger).Any(BlocksWholeScreen);
    }

    private static bool BlocksWholeScreen(Node node) => node is { BlocksTouches: true, IsActiveInHierarchy: true }
        && node.ScreenBounds.Contains(new Vector2(Tolerance))
        && node.ScreenBounds.Contains(Screen.Size - new Vector2(Tolerance));

    private static string Unreachable(Touchable control) =>
        $"Unreachable {control}, in whose place lies {control.World.Input.HitAt(control.ScreenCentre)?.ToString() ?? "nothing"}";
}
