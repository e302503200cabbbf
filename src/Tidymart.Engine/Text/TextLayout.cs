namespace Tidymart.Engine.Text;

/// <summary>What a text does about a box that is too narrow for it.</summary>
internal enum TextFlow
{
    /// <summary>Shrinks, and wraps only when shrinking is not enough and the box has a height to fill.</summary>
    Shrink,

    /// <summary>Wraps, and shrinks only when wrapping is not enough.</summary>
    Wrap,

    /// <summary>Shrinks, then loses its end to an ellipsis.</summary>
    Cut,
}

/// <summary>A shaped text broken into lines and shrunk until it fits a box.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of capitals and digits, in ems: it is they that are centred on a line.</summary>
    private const float CapHeight = 0.714f;

    /// <summary>The empty room above the first line and below the last, in ems, which may hang out of the box.</summary>
    private const float Leading = 0.25f;

    private const float ShrinkStep = 0.96f;
    private const float SmallestScale = 0.1f;
    private const float Tolerance = 0.001f;
    private const int BalancingRounds = 6;

    /// <summary>The smallest share of its size that two lines take to break at a phrase's end rather than inside one.</summary>
    private const float PhraseShrink = 0.85f;

    /// <summary>
    /// How short the shorter of two lines may be beside the longer, as a share of its width, for each of two sentences to
    /// take a line of its own.
    /// </summary>
    private const float SentenceLineShare = 0.25f;

    /// <summary>
    /// The same for a text of more lines, where a sentence that starts a line leaves no word alone in the middle of the block.
    /// </summary>
    private const float SentenceBlockShare = 0.5f;

    private readonly string m_Text;
    private List<TextLine> m_Lines;
    private bool m_SplitsWords;

    /// <param name="box">Infinite in a direction that has no limit.</param>
    public TextLayout(List<TextRun> runs, TextStyle style, string language, Vector2 box, TextFlow flow)
    {
        Style = style;
        Box = box;
        Glyphs = Shaper.Shape(runs, style.Weight, language);
        m_Text = string.Concat(runs.Select(run => run.Text));
        LineBreaker.MarkTies(Glyphs, m_Text);
        var minScale = Math.Min(1, style.MinSize / style.Size);

        m_Lines = LineBreaker.Break(Glyphs, float.PositiveInfinity, style.Size);
        Scale = ScaleToFit(m_Lines);
        if (flow == TextFlow.Cut && Scale < minScale)
        {
            CutShort(minScale, language);
        }
        else if (flow == TextFlow.Wrap ? Scale < 1 : Scale < minScale && float.IsFinite(box.Y))
        {
            Wrap(minScale);
        }

        Overflows = Scale < minScale - Tolerance;
        Size = Extent(m_Lines) * Scale;
    }

    public TextStyle Style { get; }

    public Vector2 Box { get; }

    public List<Glyph> Glyphs { get; }

    public int LineCount => m_Lines.Count;

    /// <summary>The text of each line, as written before any cut.</summary>
    public IEnumerable<string> Lines => m_Lines.Select(line =>
    {
        var from = line.Start < Glyphs.Count ? Glyphs[line.Start].Index : m_Text.Length;
        var to = line.End < Glyphs.Count ? Glyphs[line.End].Index : m_Text.Length;
        return m_Text[from..Math.Max(from, to)].TrimEnd(' ', '\n');
    });

    /// <summary>How much the text was shrunk; 1 if not at all.</summary>
    public float Scale { get; private set; }

    /// <summary>The room that the text takes, outline included.</summary>
    public Vector2 Size { get; }

    /// <summary>Whether the text had to go below the style's smallest size to stay inside its box.</summary>
    public bool Overflows { get; }

    /// <summary>Whether a line ends inside a word, other than where the text itself starts a new line.</summary>
    public bool BreaksWord => m_Lines.Skip(1).Any(line =>
        line.Start > 0 && line.Start < Glyphs.Count && LineBreaker.IsInsideWord(Glyphs[line.Start - 1], Glyphs[line.Start]));

    /// <summary>
    /// Every visible glyph with the middle of its stretch of baseline (for a picture, its centre), measured from the centre of
    /// the text before shrinking, y down.
    /// </summary>
    public IEnumerable<(Glyph Glyph, Vector2 Middle)> Place()
    {
        var extent = Extent(m_Lines);
        var top = -extent.Y / 2;
        foreach (var line in m_Lines)
        {
            var pen = AlignedCentre(line.Width, extent.X - (2 * Style.OutlineWidth)) - (line.Width / 2);
            var centre = top + (line.Height / 2);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = Glyphs[i];
                if (!glyph.IsBlank)
                {
                    var drop = glyph.Sprite is null ? line.TextSize * CapHeight / 2 : 0;
                    yield return (glyph, new Vector2(pen + (glyph.Advance / 2), centre + drop));
                }

                pen += glyph.Advance;
            }

            top += line.Height;
        }
    }

    /// <summary>How far the middle of something lies from the middle of the room that it is aligned in.</summary>
    public float AlignedCentre(float width, float room) => Style.Align switch
    {
        TextAlign.Left => (width - room) / 2,
        TextAlign.Right => (room - width) / 2,
        _ => 0,
    };

    /// <summary>The distance from the left edge of a one-line text to the gap before the character at an index.</summary>
    public float CaretOffset(int index) =>
        (Style.OutlineWidth + Glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Advance)) * Scale;

    private Vector2 Extent(List<TextLine> lines)
    {
        var width = lines.Max(line => line.Width);
        return new Vector2(width > 0 ? width + (2 * Style.OutlineWidth) : 0, lines.Sum(line => line.Height));
    }

    private float ScaleToFit(List<TextLine> lines)
    {
        var extent = Extent(lines);
        var across = extent.X > 0 ? Box.X / extent.X : 1;
        return Math.Clamp(Math.Min(across, Box.Y / (extent.Y - (Leading * Style.Size))), SmallestScale, 1);
    }

    private float RoomAt(float scale) => (Box.X / scale) - (2 * Style.OutlineWidth);

    private void Wrap(float minScale)
    {
        for (var scale = 1f; scale > Scale; scale *= ShrinkStep)
        {
            TakeIfLarger(LineBreaker.Break(Glyphs, RoomAt(scale), Style.Size));
        }

        // Only a word too wide for its line at the smallest size is broken, there.
        if (Scale < minScale - Tolerance)
        {
            var split = LineBreaker.Break(Glyphs, RoomAt(minScale), Style.Size, splitsWords: true);
            m_SplitsWords = TakeIfLarger(split) || m_SplitsWords;
        }

        // The best lines may have been broken for a larger size, and stop short of the box's side at this one.
        var fuller = Break(RoomAt(Scale));
        if (fuller.Count <= m_Lines.Count && ScaleToFit(fuller) >= Scale)
        {
            m_Lines = fuller;
        }

        if (m_Lines.Count == 2 && !m_SplitsWords && LineBreaker.HasUnspaced(Glyphs))
        {
            BreakAtPhrase(minScale);
        }
        else if (m_Lines.Count > 1)
        {
            if (Style.Align == TextAlign.Centre)
            {
                m_Lines = Balanced(m_Lines, newLineAt: 0);
            }

            if (!m_SplitsWords)
            {
                BreakAtSentence();
            }
        }
    }

    /// <summary>
    /// Starts a line with a sentence, where that takes no more lines at this size and leaves no line shorter than the
    /// shortest was, unless it stays near the longest in length: so two sentences on two lines take one each.
    /// </summary>
    private void BreakAtSentence()
    {
        var room = RoomAt(Scale);
        var shortest = m_Lines.Min(line => line.Width);
        var share = m_Lines.Count == 2 ? SentenceLineShare : SentenceBlockShare;
        (List<TextLine> Lines, float Evenness)? best = null;
        foreach (var at in LineBreaker.SentenceBreaks(Glyphs))
        {
            var lines = LineBreaker.Break(Glyphs, room, Style.Size, newLineAt: at);
            if (lines.Count > m_Lines.Count || ScaleToFit(lines) < Scale)
            {
                continue;
            }

            lines = Style.Align == TextAlign.Centre ? Balanced(lines, at) : lines;
            var (least, most) = (lines.Min(line => line.Width), lines.Max(line => line.Width));
            var isBetter = best is not { } chosen || lines.Count < chosen.Lines.Count
                || (lines.Count == chosen.Lines.Count && least / most > chosen.Evenness);
            if (least >= Math.Min(share * most, shortest) && isBetter)
            {
                best = (lines, least / most);
            }
        }

        m_Lines = best?.Lines ?? m_Lines;
    }

    /// <summary>
    /// Breaks two lines of Japanese or Chinese at a phrase's end, which may leave them less even, and shrinks them a little
    /// for it rather than break inside a phrase.
    /// </summary>
    private void BreakAtPhrase(float minScale)
    {
        var smallest = Math.Max(minScale, Scale * PhraseShrink);
        for (var scale = Scale; scale >= smallest - Tolerance; scale *= ShrinkStep)
        {
            if (LineBreaker.BreakInTwo(Glyphs, RoomAt(scale), Style.Size) is not var (lines, rating))
            {
                continue;
            }

            var fitted = Math.Min(Scale, ScaleToFit(lines));
            if (rating >= Phrases.End || scale == Scale)
            {
                (m_Lines, Scale) = (lines, fitted);
            }

            if (rating >= Phrases.End)
            {
                return;
            }
        }
    }

    private bool TakeIfLarger(List<TextLine> lines)
    {
        var fitted = ScaleToFit(lines);
        if (fitted <= Scale)
        {
            return false;
        }

        (m_Lines, Scale) = (lines, fitted);
        return true;
    }

    private List<TextLine> Break(float width) => LineBreaker.Break(Glyphs, width, Style.Size, m_SplitsWords);

    /// <summary>Narrows lines as far as their number allows, so that no word is left alone on the last.</summary>
    /// <param name="newLineAt">The glyph that starts a line of the lines given, whatever the width; 0 for none.</param>
    private List<TextLine> Balanced(List<TextLine> lines, int newLineAt)
    {
        var enough = lines.Max(line => line.Width);
        var tooNarrow = enough / 2;
        for (var round = 0; round < BalancingRounds; round++)
        {
            var width = (enough + tooNarrow) / 2;
            var narrower = LineBreaker.Break(Glyphs, width, Style.Size, m_SplitsWords, newLineAt);
            if (narrower.Count == lines.Count && ScaleToFit(narrower) >= Scale)
            {
                (lines, enough) = (narrower, width);
            }
            else
            {
                tooNarrow = width;
            }
        }

        return lines;
    }

    private void CutShort(float scale, string language)
    {
        var ellipsis = Shaper.Shape([new TextRun("…", Style.Size)], Style.Weight, language)[0];
        var room = RoomAt(scale) - ellipsis.Advance;
        var kept = Glyphs.TakeWhile(glyph => (room -= glyph.Advance) >= 0).Count();
        if (kept < Glyphs.Count)
        {
            Glyphs.RemoveRange(kept, Glyphs.Count - kept);
            Glyphs.Add(ellipsis);
        }

        m_Lines = LineBreaker.Break(Glyphs, float.PositiveInfinity, Style.Size);
        Scale = Math.Min(scale, ScaleToFit(m_Lines));
    }
}
