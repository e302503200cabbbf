using SkiaSharp;
using Tidymart.Game.Kit;

namespace Tidymart.Playtest.Art;

/// <summary>Lays nodes out on pages, draws those with the game's renderer and notes every node that leaves no mark.</summary>
internal sealed class ContactSheets(Playthrough game, string folder)
{
    private const float Gap = 8;
    private const float CaptionHeight = 26;

    private static readonly TextStyle s_Caption = Fonts.Body with { Size = 18, MinSize = 10 };

    private readonly List<string> m_Problems = [];

    public IReadOnlyList<string> Problems => m_Problems;

    /// <summary>Writes as many pages as it takes to show the nodes, each fitted into a square above its name.</summary>
    public void WriteCaptioned(string name, int columns, IEnumerable<Node> subjects)
    {
        var side = MathF.Floor((Screen.Width - Gap) / columns) - Gap;
        var rows = (int)(Screen.Height / (side + CaptionHeight + Gap));
        foreach (var (index, page) in subjects.Chunk(columns * rows).Index())
        {
            var cells = page.Select(subject => new Column
            {
                new Node { subject.Sized(side).Fill() }.Sized(side),
                new Label(Phrase.Raw(subject.Name), s_Caption).Sized(side, CaptionHeight),
            });
            Write(index == 0 ? name : $"{name}-{index + 1}", new Grid(columns, Gap, centresLastRow: false) { cells }, page);
        }
    }

    /// <summary>Writes one page at a pixel to the unit, cut to the size of its content.</summary>
    /// <param name="subjects">The nodes in the content that must each show something.</param>
    public void Write(string name, Node content, IEnumerable<Node> subjects, SKColorFilter? filter = null)
    {
        var page = Scenes.Add(new Canvas(Layers.Hud) { new Solid(Theme.Wood.Light).Fill(), content });
        using var whole = game.Render((int)Screen.Width);
        using var pixels = whole.PeekPixels();
        var blanks = subjects.Where(node => IsBlank(pixels, AreaOf(node)));
        m_Problems.AddRange(blanks.Select(node => $"{name}: {node.Name} is blank"));

        var area = SKRectI.Inflate(AreaOf(content), (int)Gap, (int)Gap);
        using var sheet = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        using var paint = new SKPaint { ColorFilter = filter };
        sheet.Canvas.DrawImage(whole, -area.Left, -area.Top, SKSamplingOptions.Default, paint);
        using var picture = sheet.Snapshot();
        picture.SavePng(Path.Combine(folder, $"{name}.png"));
        page.DestroyNow();
    }

    private static SKRectI AreaOf(Node node)
    {
        var (min, max) = node.ScreenBounds;
        return SKRectI.Round(new SKRect(min.X, min.Y, max.X, max.Y));
    }

    private static bool IsBlank(SKPixmap pixels, SKRectI area)
    {
        var paper = Theme.Wood.Light.ToSkia();
        return Enumerable.Range(area.Top, area.Height)
            .All(y => Enumerable.Range(area.Left, area.Width).All(x => pixels.GetPixelColor(x, y) == paper));
    }
}
