using SkiaSharp;

namespace Tidymart.Engine.Text;

/// <summary>
/// Shows a phrase in the current language. Given a size, or stretched, it fits the text into its rectangle and does no work
/// until it is drawn; otherwise it is as large as its text.
/// </summary>
public class Label(Phrase text, TextStyle style) : Node
{
    private string? m_Resolved;
    private string? m_ResolvedIn;
    private TextLayout? m_Layout;
    private TextBlobs? m_Blobs;

    public Phrase Text
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = text;

    public TextStyle Style
    {
        get;
        set => ChangeLook(ref field, value);
    } = style;

    /// <summary>The width at which a label without a size starts to wrap or shrink; 0 for none.</summary>
    public float MaxWidth
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>Whether a text that is too wide takes more lines before it gets smaller.</summary>
    public bool Wraps
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>The arc that the text follows; null for a straight one.</summary>
    public CurvedText? Curve
    {
        get;
        set => ChangeLook(ref field, value);
    }

    /// <summary>The icon that <c>&lt;sprite=0&gt;</c> stands for, so that one text serves labels with different icons.</summary>
    public Picture? Sprite { get; set; }

    /// <summary>The text as the player reads it: translated, filled in and without its tags.</summary>
    public string Shown => Text.IsLiteral ? Resolved : Markup.Strip(Resolved);

    /// <summary>The size of the letters after any shrinking.</summary>
    public float ShownSize => Style.Size * Fitted.Scale;

    public int LineCount => Fitted.LineCount;

    /// <summary>What each line shows.</summary>
    public IReadOnlyList<string> Lines => [.. Fitted.Lines];

    /// <summary>
    /// The rectangle that the letters and inline pictures cover as drawn, outline included, in the label's own units; null
    /// while it shows nothing.
    /// </summary>
    public Rect? InkBounds
    {
        get
        {
            using var scope = World.Enter();
            var layout = Fitted;
            if (Text.IsEmpty || Blobs.LetterBounds is not { IsEmpty: false } ink)
            {
                return null;
            }

            // Drawn y down from the middle of the label's rectangle, as Draw places it.
            var centre = SettledBounds.Centre + new Vector2(layout.AlignedCentre(layout.Size.X, SettledBounds.Size.X), 0);
            return new Rect(centre + new Vector2(ink.Left, -ink.Bottom), centre + new Vector2(ink.Right, -ink.Top));
        }
    }

    internal TextLayout Fitted => LayoutIn(IsBoxed ? Size : new Vector2(MaxWidth, 0));

    private bool IsBoxed => FixedSize is not null || Stretch is not null;

    private TextBlobs Blobs => m_Blobs ??= new TextBlobs(Fitted, Curve?.For(Fitted.Size.X));

    private string Resolved
    {
        get
        {
            var language = World.Shared<StringTables>().Language;
            if (m_Resolved is null || m_ResolvedIn != language)
            {
                using var scope = World.Enter();
                (m_Resolved, m_ResolvedIn) = (Text.ToString(), language);
                DropLayout();
            }

            return m_Resolved;
        }
    }

    /// <summary>Everything that is wrong with what the label shows now.</summary>
    public IReadOnlyList<TextProblem> FindProblems()
    {
        using var scope = World.Enter();
        var layout = Fitted;
        var problems = new List<TextProblem>();
        if (layout.Overflows)
        {
            problems.Add(new(TextProblemKind.Clipped, Shown));
        }

        if (layout.BreaksWord)
        {
            problems.Add(new(TextProblemKind.BrokenWord, string.Join('|', layout.Lines)));
        }

        if (Text.IsFilled && Resolved.Contains('{'))
        {
            problems.Add(new(TextProblemKind.MissingVariable, Shown));
        }

        // A key without a letter, such as "3/5", reads the same in every language.
        problems.AddRange(Text.Keys
            .Where(key => key.Any(char.IsLetter) && !Strings.IsTranslated(key))
            .Select(key => new TextProblem(TextProblemKind.MissingString, key)));
        problems.AddRange(layout.Glyphs
            .Where(glyph => glyph.IsMissing)
            .Select(glyph => new TextProblem(TextProblemKind.MissingGlyph, $"U+{(int)glyph.Character:X4}")));
        problems.AddRange(layout.Glyphs
            .Where(glyph => glyph.Sprite is not null && ArtLibrary.Current.Get(PictureOf(glyph.Sprite)).IsMissing)
            .Select(glyph => new TextProblem(TextProblemKind.MissingPicture, PictureOf(glyph.Sprite!).Id)));
        return [.. problems.Distinct()];
    }

    /// <summary>Has the phrase resolved again before it is next needed.</summary>
    internal void Refresh()
    {
        m_Resolved = null;
        Reshape();
    }

    protected override Vector2 Measure() =>
        Stretch is { Across: true, Down: true } ? Vector2.Zero : LayoutIn(new Vector2(MaxWidth, 0)).Size;

    protected internal override void Draw(Painter painter)
    {
        if (Text.IsEmpty)
        {
            return;
        }

        // Rows scrolled out of sight are not worth shaping.
        var bounds = painter.Bounds;
        if (!bounds.IsEmpty && painter.Canvas.QuickReject(SKRect.Inflate(bounds, Style.Size, Style.Size)))
        {
            return;
        }

        var layout = Fitted;
        painter.Canvas.Translate(bounds.MidX + layout.AlignedCentre(layout.Size.X, bounds.Width), bounds.MidY);
        Blobs.Draw(painter, Sprite);
    }

    protected override void OnDestroy() => DropLayout();

    private Picture PictureOf(string sprite) => TextBlobs.PictureOf(sprite, Sprite);

    /// <param name="room">0 in a direction that has no limit.</param>
    private TextLayout LayoutIn(Vector2 room)
    {
        var resolved = Resolved;
        var box = new Vector2(room.X > 0 ? room.X : float.PositiveInfinity, room.Y > 0 ? room.Y : float.PositiveInfinity);
        if (m_Layout is null || m_Layout.Box != box)
        {
            DropLayout();
            var runs = Text.IsLiteral ? [new TextRun(resolved, Style.Size)] : Markup.Parse(resolved, Style.Size);
            var flow = Text.IsLiteral ? TextFlow.Cut : Wraps ? TextFlow.Wrap : TextFlow.Shrink;
            m_Layout = new TextLayout(runs, Style, m_ResolvedIn!, box, flow);
        }

        return m_Layout;
    }

    private void ChangeLook<T>(ref T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            current = value;
            Reshape();
        }
    }

    private void Reshape()
    {
        DropLayout();
        if (FixedSize is null)
        {
            InvalidateLayout();
        }
    }

    private void DropLayout()
    {
        m_Blobs?.Dispose();
        (m_Layout, m_Blobs) = (null, null);
    }
}
