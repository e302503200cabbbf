/*
 * TryOpen opens an SDL stream and connects the world's mixer only once that has succeeded, then
 * the constructor installs Feed and starts playback. From then on SDL calls Feed whenever the
 * stream needs data, and Feed reaches the mixer through a GC handle passed as the callback's user
 * data. That handle must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tidymart.Engine.Sound;
using static SDL.SDL3;

namespace Tidymart.Desktop;

/// <summary>Plays a world's mixer on the default sound device, which pulls samples from a thread of its own.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int ChunkFrames = 512;
    private const int FrameBytes = Mixer.Channels * sizeof(float);

    private readonly SDL_AudioStream* m_Stream;
    private GCHandle<Mixer> m_Mixer;

    private SoundOutput(SDL_AudioStream* stream, Mixer mixer)
    {
        m_Stream = stream;
        m_Mixer = new GCHandle<Mixer>(mixer);
        // SDL opens the device paused, so the callback is in place before the first request.
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<Mixer>.ToIntPtr(m_Mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no device; the game then plays silently.</summary>
    public static SoundOutput? TryOpen(World world)
    {
        using var scope = world.Enter();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"Playing without sound: {SDL_GetError()}");
            return null;
        }

        return new SoundOutput(stream, SoundSystem.Current.Connect());
    }

    public void Dispose()
    {
        // Destroying the stream also closes its device and ends the callbacks, so only then may
        // the handle they read be freed.
        SDL_DestroyAudioStream(m_Stream);
        m_Mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkFrames * Mixer.Channels];
        // Rounds up to whole frames, then fills in chunks: 1200 frames go as 512, 512 and 176.
        for (var left = (bytesNeeded + FrameBytes - 1) / FrameBytes; left > 0; left -= ChunkFrames)
        {
            var frames = Math.Min(left, ChunkFrames);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * FrameBytes);
        }
    }
}
