using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// Hands out rectangles of a page in rows of similar height, and takes them back. A row that empties at the top of the
/// page gives its height back; an emptied row lower down serves anything no taller than it.
/// </summary>
public sealed class ShelfPacker(int width, int height)
{
    /// <summary>Row heights are rounded up to this many pixels, so that nearly equal heights share a row.</summary>
    private const int RowStepPixels = 8;

    private readonly List<Row> m_Rows = [];
    private int m_Placed;

    public bool IsEmpty => m_Placed == 0;

    /// <summary>Finds room for a rectangle; false when the page has none.</summary>
    public bool TryPlace(int placedWidth, int placedHeight, out SKRectI place)
    {
        place = default;
        if (placedWidth <= 0 || placedHeight <= 0 || placedWidth > width || placedHeight > height)
        {
            return false;
        }

        var row = BestRowFor(placedWidth, placedHeight) ?? NewRow(placedHeight);
        if (row is null || !row.TryTake(placedWidth, out var x))
        {
            return false;
        }

        m_Placed++;
        place = SKRectI.Create(x, row.Top, placedWidth, placedHeight);
        return true;
    }

    /// <summary>Gives back a rectangle that <see cref="TryPlace"/> handed out.</summary>
    public void Free(SKRectI place)
    {
        var index = m_Rows.FindIndex(row => row.Top == place.Top);
        if (index < 0 || !m_Rows[index].Give(place.Left, place.Width))
        {
            throw new ArgumentException($"{place} was not handed out", nameof(place));
        }

        m_Placed--;
        while (m_Rows.Count > 0 && m_Rows[^1].IsEmpty)
        {
            m_Rows.RemoveAt(m_Rows.Count - 1);
        }
    }

    /// <summary>The lowest row that is tall enough without wasting much, and has a gap wide enough.</summary>
    private Row? BestRowFor(int placedWidth, int placedHeight)
    {
        Row? best = null;
        foreach (var row in m_Rows)
        {
            var fits = row.Height >= placedHeight && (row.IsEmpty || row.Height <= RoundUp(placedHeight + (placedHeight / 4)));
            if (fits && row.HasGap(placedWidth) && (best is null || row.Height < best.Height))
            {
                best = row;
            }
        }

        return best;
    }

    private Row? NewRow(int placedHeight)
    {
        var top = m_Rows.Count > 0 ? m_Rows[^1].Top + m_Rows[^1].Height : 0;
        var rowHeight = Math.Min(RoundUp(placedHeight), height - top);
        if (rowHeight < placedHeight)
        {
            return null;
        }

        m_Rows.Add(new Row(top, rowHeight, width));
        return m_Rows[^1];
    }

    private static int RoundUp(int pixels) => (pixels + RowStepPixels - 1) / RowStepPixels * RowStepPixels;

    /// <summary>A row of the page, with its gaps from left to right.</summary>
    private sealed class Row(int top, int height, int width)
    {
        private readonly List<(int Left, int Width)> m_Gaps = [(0, width)];

        public int Top => top;

        public int Height => height;

        public bool IsEmpty => m_Gaps is [(0, var gap)] && gap == width;

        public bool HasGap(int wanted) => m_Gaps.Exists(gap => gap.Width >= wanted);

        public bool TryTake(int wanted, out int left)
        {
            var index = m_Gaps.FindIndex(gap => gap.Width >= wanted);
            left = index < 0 ? 0 : m_Gaps[index].Left;
            if (index < 0)
            {
                return false;
            }

            var gap = m_Gaps[index];
            if (gap.Width == wanted)
            {
                m_Gaps.RemoveAt(index);
            }
            else
            {
                m_Gaps[index] = (gap.Left + wanted, gap.Width - wanted);
            }

            return true;
        }

        /// <summary>Returns a span to the gaps, joined with its neighbours; false if any of it was free already.</summary>
        public bool Give(int left, int given)
        {
            var index = m_Gaps.FindIndex(gap => gap.Left >= left);
            index = index < 0 ? m_Gaps.Count : index;
            var overlapsNext = index < m_Gaps.Count && m_Gaps[index].Left < left + given;
            var overlapsPrevious = index > 0 && m_Gaps[index - 1].Left + m_Gaps[index - 1].Width > left;
            if (overlapsNext || overlapsPrevious || left < 0 || left + given > width)
            {
                return false;
            }

            m_Gaps.Insert(index, (left, given));
            if (index + 1 < m_Gaps.Count && m_Gaps[index + 1].Left == left + given)
            {
                m_Gaps[index] = (left, given + m_Gaps[index + 1].Width);
                m_Gaps.RemoveAt(index + 1);
            }

            if (index > 0 && m_Gaps[index - 1].Left + m_Gaps[index - 1].Width == left)
            {
                m_Gaps[index - 1] = (m_Gaps[index - 1].Left, m_Gaps[index - 1].Width + m_Gaps[index].Width);
                m_Gaps.RemoveAt(index);
            }

            return true;
        }
    }
}
