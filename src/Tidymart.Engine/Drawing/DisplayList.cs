using System.Runtime.InteropServices;

namespace Tidymart.Engine.Drawing;

/// <summary>A world's active nodes from back to front, for drawing and for hit tests. Its buffers are reused.</summary>
internal sealed class DisplayList
{
    public const int NoClip = -1;

    /// <summary>The low bits of a sort key, which hold the entry's place in the tree.</summary>
    private const int PlaceBits = 24;

    private readonly List<Entry> m_Entries = [];
    private readonly List<Entry> m_Sorted = [];
    private readonly List<Clip> m_Clips = [];
    private readonly List<long> m_SortKeys = [];

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(m_Sorted);

    public ReadOnlySpan<Clip> Clips => CollectionsMarshal.AsSpan(m_Clips);

    public void Collect(Node root)
    {
        m_Entries.Clear();
        m_Sorted.Clear();
        m_Clips.Clear();
        m_SortKeys.Clear();
        root.EnsureLayout();
        Visit(root, new Entry(root, Matrix3x2.Identity, Colour.White, 0, 0, NoClip, IgnoresTouches: false));

        // The keys alone are sorted, as moving whole entries about costs several times more; each key ends in its place.
        var keys = CollectionsMarshal.AsSpan(m_SortKeys);
        keys.Sort();
        var entries = CollectionsMarshal.AsSpan(m_Entries);
        foreach (var key in keys)
        {
            m_Sorted.Add(entries[(int)(key & ((1 << PlaceBits) - 1))]);
        }
    }

    /// <summary>The frontmost node that blocks touches at a world point.</summary>
    public Node? HitAt(Vector2 point)
    {
        for (var i = m_Entries.Count - 1; i >= 0; i--)
        {
            ref readonly var entry = ref Entries[i];
            if (entry is { Node.BlocksTouches: true, IgnoresTouches: false }
                && Covers(entry.Matrix, entry.Node.SettledBounds, point)
                && IsInsideClip(entry.Clip, point))
            {
                return entry.Node;
            }
        }

        return null;
    }

    private static bool Covers(in Matrix3x2 matrix, Rect bounds, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var inverse) && bounds.Contains(Vector2.Transform(point, inverse));

    private bool IsInsideClip(int index, Vector2 point) =>
        index == NoClip || (Covers(Clips[index].Matrix, Clips[index].Bounds, point) && IsInsideClip(Clips[index].Outer, point));

    private void Visit(Node node, in Entry parent)
    {
        var tint = parent.Tint * node.Tint;
        var entry = new Entry(
            node,
            node.MatrixUnder(parent.Matrix),
            tint with { A = tint.A * Math.Clamp(node.Alpha, 0, 1) },
            node.Layer ?? parent.Layer,
            node.Layer is null ? parent.Order + node.Order : node.Order,
            parent.Clip,
            parent.IgnoresTouches || node.IgnoresTouches);

        // Layer, order and place in the tree, in that precedence.
        m_SortKeys.Add(((long)entry.Layer << 44) + ((long)entry.Order << PlaceBits) + m_Entries.Count);
        m_Entries.Add(entry);
        if (node.ClipsChildren)
        {
            m_Clips.Add(new Clip(entry.Matrix, node.SettledBounds, entry.Clip));
            entry = entry with { Clip = m_Clips.Count - 1 };
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                Visit(children[i], entry);
            }
        }
    }

    public readonly record struct Entry(
        Node Node,
        Matrix3x2 Matrix,
        Colour Tint,
        int Layer,
        int Order,
        int Clip,
        bool IgnoresTouches);

    public readonly record struct Clip(Matrix3x2 Matrix, Rect Bounds, int Outer);
}
