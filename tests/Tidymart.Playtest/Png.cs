using SkiaSharp;

namespace Tidymart.Playtest;

/// <summary>Writes pictures to files.</summary>
internal static class Png
{
    /// <summary>Little compression, since encoding would otherwise take longer than drawing.</summary>
    private static readonly SKPngEncoderOptions s_Options = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static void SavePng(this SKImage picture, string path)
    {
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(s_Options)!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
