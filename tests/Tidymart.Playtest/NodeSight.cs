namespace Tidymart.Playtest;

/// <summary>What a player can see and reach of a node.</summary>
public static class NodeSight
{
    /// <summary>The parts of a node's rectangle at which a finger tries it, the middle first.</summary>
    private static readonly Vector2[] s_Aims =
    [
        new(0.5f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.5f),
        new(0.1f, 0.9f), new(0.9f, 0.9f), new(0.1f, 0.1f), new(0.9f, 0.1f),
    ];

    private static readonly Rect s_Screen = new(Vector2.Zero, Screen.Size);

    extension(Node node)
    {
        /// <summary>The middle of the node, in screen units.</summary>
        public Vector2 ScreenCentre => Camera.ToScreen(node.Centre);

        /// <summary>The box round the node, in screen units.</summary>
        public Rect ScreenBounds
        {
            get
            {
                var (a, b) = (node.ScreenPointAt(Vector2.Zero), node.ScreenPointAt(Vector2.One));
                var (c, d) = (node.ScreenPointAt(Vector2.UnitX), node.ScreenPointAt(Vector2.UnitY));
                return new Rect(
                    Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                    Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
            }
        }

        /// <summary>Whether the node is active and neither faded nor scaled to nothing, wherever it is.</summary>
        public bool IsDrawn => node.IsActiveInHierarchy
            && node.Lineage().All(each => each is { Alpha: > 0, Tint.A: > 0, Scale: { X: not 0, Y: not 0 } });

        /// <summary>Whether the node is drawn, and some of it lies on the screen and inside whatever clips it.</summary>
        public bool IsVisible => node.IsDrawn && node.ScreenBounds.Meets(s_Screen)
            && node.Lineage().Skip(1).All(outer => !outer.ClipsChildren || node.ScreenBounds.Meets(outer.ScreenBounds));

        /// <summary>The node and all above it, from the inside out.</summary>
        public IEnumerable<Node> Lineage()
        {
            for (var each = node; each is not null; each = each.Parent)
            {
                yield return each;
            }
        }

        public bool IsWithin(Node outer) => node.Lineage().Contains(outer);

        /// <summary>Whether the node has a path's last name, and some of the nodes above it the others, in order.</summary>
        public bool Matches(ReadOnlySpan<string> path)
        {
            if (node.Name != path[^1])
            {
                return false;
            }

            var left = path.Length - 1;
            for (var outer = node.Parent; outer is not null && left > 0; outer = outer.Parent)
            {
                left -= outer.Name == path[left - 1] ? 1 : 0;
            }

            return left == 0;
        }

        /// <summary>A point of the screen where a press goes to the node; null when it is covered or out of sight.</summary>
        public Vector2? FindReachablePoint() => s_Aims
            .Select(aim => node.ScreenPointAt(aim))
            .Where(point => s_Screen.Contains(point) && node.IsReachedAt(point))
            .Cast<Vector2?>()
            .FirstOrDefault();

        private Vector2 ScreenPointAt(Vector2 anchor) => Camera.ToScreen(node.ToWorld(node.Bounds.PointAt(anchor)));

        private bool IsReachedAt(Vector2 point)
        {
            var input = node.World.Input;
            if (node is Touchable)
            {
                return input.ControlAt(point) == node;
            }

            // A widget is reached through what it is made of, a caption through its button, and the board through no UI at all.
            var hit = input.HitAt(point);
            var hasControls = node.Descendants<Touchable>().Any(inner => inner.IsActiveInHierarchy);
            return hit?.IsWithin(node) == true || (!hasControls && (hit is null || node.IsWithin(hit)));
        }
    }
}
