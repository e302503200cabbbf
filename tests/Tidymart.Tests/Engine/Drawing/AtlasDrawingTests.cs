/*
 * Checks the pixels that Renderer draws for a World of pictures, using two small SVG files written
 * to a temporary asset folder. Each test enters the world, adds a canvas with its pictures, steps
 * the world once and then draws it to a surface of 540 by 960 through DrawFrame. One test compares
 * two frames of the same scene, the other compares one pixel with a computed colour.
 */
using SkiaSharp;

namespace Tidymart.Tests.Engine.Drawing;

public sealed class AtlasDrawingTests : IDisposable
{
    /// <summary>
    /// The upper left quarter is #e03030, or 224, 48, 48, which the saturation test measures.
    /// </summary>
    private const string Quarters = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
          <path d="M0 0h20v20H0" fill="#e03030"/><path d="M20 0h20v20H20" fill="#30c030"/>
          <path d="M0 20h20v20H0" fill="#3030e0"/><circle cx="30" cy="30" r="9" fill="#f0d020"/>
        </svg>
        """;

    // Both squares stand on one line of the picture, written here in two pieces to keep within the width.
    private const string Border = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-slice="10 10 10 10">
          <rect x="0" y="0" width="30" height="30" rx="8" fill="#202080"/>
        """ + """
        <rect x="10" y="10" width="10" height="10" fill="#f0f0f0"/>
        </svg>
        """;

    private readonly DirectoryInfo m_Assets = Directory.CreateTempSubdirectory();
    private readonly World m_World;

    public AtlasDrawingTests()
    {
        File.WriteAllText(Path.Combine(m_Assets.CreateSubdirectory("art").FullName, "quarters.svg"), Quarters);
        File.WriteAllText(Path.Combine(m_Assets.FullName, "art", "frame.svg"), Border);
        // The temporary folder is added to the default asset folders, so the world finds the
        // test's pictures as well as its usual ones.
        m_World = new World(new() { AssetFolders = [m_Assets.FullName, .. new WorldOptions().AssetFolders] });
        m_World.Faulted += exception => Assert.Fail(exception.ToString());
    }

    [Fact]
    public void Pictures_drawn_together_from_a_page_look_as_they_did_drawn_alone()
    {
        using var scope = m_World.Enter();
        var canvas = m_World.Root.Add(new Canvas(0));
        canvas.Add(new Image("quarters").Sized(120, 120).At(-60, 200));
        canvas.Add(new Image("quarters").Sized(90, 90).At(60, 200).Rotated(30).Tinted(new Colour(1, 0.5f, 0.2f, 0.8f)));
        // A plain rectangle between the pictures, along with tints, rotations and stretched
        // borders, makes the scene one in which a wrong order or a mixed-up state would show.
        canvas.Add(new Solid(new Colour(0.1f, 0.6f, 0.6f)).Sized(100, 60).At(0, 150));
        canvas.Add(new Image("quarters").Sized(70, 70).At(0, 120).Tinted(new Colour(0.3f, 0.9f, 1)));
        canvas.Add(new Image("frame") { Distorts = true }.Sized(300, 120).At(0, -50).Tinted(new Colour(1, 1, 1, 0.7f)));
        canvas.Add(new Image("frame") { Distorts = true, UnitScale = 3 }.Sized(40, 30).At(0, -200).Rotated(-15));
        m_World.Step();

        using var renderer = new Renderer(m_World);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        // The two calls draw the same scene and differ only in where the pictures' pixels come
        // from, so their order decides which frame is which.
        var alone = DrawFrame(renderer, surface);
        var together = DrawFrame(renderer, surface);

        // Sampling is as precise either way, but a pixel on a rotated edge may fall to the other side of it.
        var differences = alone.Zip(together).Count(pair => Math.Abs(pair.First - pair.Second) > 16);
        Assert.True(differences <= 4, $"{differences} channels differ");
        // Two empty frames would be equal as well. More than 20 different channel values show that
        // the scene was really drawn.
        Assert.True(alone.Distinct().Count() > 20, "Nothing much was drawn");
    }

    /// <summary>
    /// Without saturation the red becomes a grey of equal lightness: about 0.213 of 224 and 0.787
    /// of 48 make 86. Half the saturation lies midway, at 155 for red and 67 for the other two
    /// channels.
    /// </summary>
    [Theory]
    [InlineData(1, 224, 48)]
    [InlineData(0.5f, 155, 67)]
    [InlineData(0, 86, 86)]
    public void A_picture_keeps_the_share_of_its_colour_that_it_is_asked_to_and_its_lightness(
        float saturation, int red, int green)
    {
        using var scope = m_World.Enter();
        m_World.Root.Add(new Canvas(0)).Add(new Image(new Picture("quarters", Saturation: saturation)).Sized(200, 200));
        m_World.Step();

        using var renderer = new Renderer(m_World);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        DrawFrame(renderer, surface);
        using var pixels = surface.PeekPixels();
        // The picture covers 200 pixels around the centre at 270, 480, so this point, 25 pixels
        // left of it and 25 above, lies well inside the red quarter.
        var redQuarter = pixels.GetPixelColor(245, 455);

        (int Wanted, byte Drawn)[] channels = [(red, redQuarter.Red), (green, redQuarter.Green), (green, redQuarter.Blue)];
        Assert.All(channels, channel => Assert.InRange(channel.Drawn, channel.Wanted - 2, channel.Wanted + 2));
    }

    public void Dispose()
    {
        // The world goes first, so that it is closed before the folder it loads its pictures from
        // is deleted.
        m_World.Dispose();
        m_Assets.Delete(recursive: true);
    }

    /// <summary>Each picture's raster is new in the first frame, and on a page from the second on.</summary>
    private static byte[] DrawFrame(Renderer renderer, SKSurface surface)
    {
        // The surface is used for more than one frame, and clearing it keeps the last one from
        // showing through.
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(surface.Canvas, SKRect.Create(540, 960), isStill: true);
        using var pixels = surface.PeekPixels();
        // PeekPixels gives a view of the surface's own memory. Without the copy, the first frame's
        // bytes would turn into the second's.
        return pixels.GetPixelSpan().ToArray();
    }
}
