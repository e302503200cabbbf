/*
 * Keeps a clip's samples as Synthesiser interleaved them, for two uses: WriteWav exports them
 * unchanged behind a header, and At reads them back as levels for a Voice, which may play at any
 * pitch.
 */
using System.Runtime.InteropServices;

namespace Tidymart.Engine.Sound;

/// <summary>A rendered clip: 16-bit samples at the mixer's rate, left and right in turn.</summary>
public sealed class Waveform(short[] samples)
{
    public ReadOnlySpan<short> Samples => samples;

    public int Frames => samples.Length / Mixer.Channels;

    public void WriteWav(Stream stream)
    {
        // Counts what follows the size field up to the samples: 4 bytes for WAVE, 24 for the
        // format chunk and 8 for the data chunk's header.
        const int HeaderBytesAfterSize = 36;
        const int FormatBytes = 16;
        const short UncompressedFormat = 1;
        const short FrameBytes = Mixer.Channels * sizeof(short);

        var data = MemoryMarshal.AsBytes(Samples);
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(UncompressedFormat);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    /// <summary>The left and right levels at a position that may lie between two frames.</summary>
    internal Vector2 At(double position)
    {
        var frame = (int)position;
        // Position 2.25 gives three quarters of frame 2 and a quarter of frame 3. The last frame
        // blends into the first, so a loop has no step at its seam.
        return Vector2.Lerp(Frame(frame), Frame((frame + 1) % Frames), (float)(position - frame)) / short.MaxValue;
    }

    private Vector2 Frame(int index) => new(samples[index * Mixer.Channels], samples[(index * Mixer.Channels) + 1]);
}
