using Tidymart.Game.Kit;

namespace Tidymart.Playtest.Screens;

/// <summary>Finds what is wrong with a screen: clipped text, a missing glyph, string or picture, a button out of reach.</summary>
public static class ScreenCheck
{
    /// <summary>The screen units by which an edge may miss another and still count as lying on it.</summary>
    private const float Tolerance = 2;

    /// <summary>A picture is loaded when it is first measured or drawn, so the screen should have been rendered.</summary>
    /// <param name="isGuided">Whether a guide keeps the player from some of the controls on purpose.</param>
    public static IReadOnlyList<string> FindProblems(Playthrough game, bool isGuided = false) =>
    [
        .. game.FindAll<Label>().SelectMany(ProblemsOf).Distinct(),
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
