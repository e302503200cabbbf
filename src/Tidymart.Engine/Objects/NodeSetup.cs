using System.Diagnostics.CodeAnalysis;

namespace Tidymart.Engine.Objects;

/// <summary>Chainable setters, so that a layout is one expression.</summary>
public static class NodeSetup
{
    /// <summary>Whether there is a node and it has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    extension<T>(T node)
        where T : Node
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Offsets the node from its parent's pivot, or from its place in a row or column.</summary>
        public T At(float x, float y)
        {
            node.Offset = new Vector2(x, y);
            return node;
        }

        /// <summary>
        /// Puts the node's pivot at an offset from one of its parent's <see cref="Anchors"/>, outside any flow.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            (node.Anchor, node.IsFloating) = (anchor, true);
            return node.At(x, y);
        }

        /// <summary>Lays the node's own edge or corner against the same one of its parent.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).At(anchor, x, y);

        public T Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Makes the node as large as its parent, less a margin.</summary>
        public T Fill(Insets margin = default)
        {
            node.Stretch = Stretch.Both(margin);
            return node;
        }

        /// <summary>Makes the node as wide as its parent, less a margin on each side.</summary>
        public T FillWidth(float height, float margin = 0)
        {
            node.Stretch = new Stretch(Across: true, Down: false, new Insets(margin, 0));
            return node.Sized(0, height);
        }

        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Tinted(Colour tint)
        {
            node.Tint = tint;
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T OnLayer(int layer, int order = 0)
        {
            (node.Layer, node.Order) = (layer, order);
            return node;
        }

        public T Hidden() => node.ActiveIf(false);

        public T ActiveIf(bool isActive)
        {
            node.Active = isActive;
            return node;
        }

        public T Clipped()
        {
            node.ClipsChildren = true;
            return node;
        }

        /// <summary>Makes the node stop touches, as the dimmed screen behind a dialog does.</summary>
        public T Blocking()
        {
            node.BlocksTouches = true;
            return node;
        }

        /// <summary>Adds children to a node that has already been set up.</summary>
        public T With(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
            {
                node.Add(child);
            }

            return node;
        }
    }
}
