/*
 * Plays a Mixer through SDL: Open starts a stream whose audio thread calls Feed, and Feed finds
 * the mixer through a GCHandle passed as a plain number. Mixing can therefore run beside the
 * window's thread from the moment the stream is resumed. A successful Open hands stream and handle
 * to the AudioDevice, whose Dispose ends both.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Feeds a mixer to the system's default output from SDL's audio thread, so a slow frame never starves it.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int BlockFrames = 512;

    readonly SDL_AudioStream* stream;
    GCHandle mixer;

    AudioDevice(SDL_AudioStream* stream, GCHandle mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null when the machine has no audio output.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        var handle = GCHandle.Alloc(mixer);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle));
        if (stream == null)
        {
            handle.Free();
            return null;
        }
        mixer.HasOutput = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    public void Dispose()
    {
        // The stream goes first, so that Feed is not called with a handle already freed.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc Vector2[BlockFrames];
        // Puts whole blocks only: at 8 bytes a stereo frame a block is 4096 bytes, so 5000 wanted
        // puts 8192, and zero puts nothing.
        for (var blockBytes = BlockFrames * sizeof(Vector2); wantedBytes > 0; wantedBytes -= blockBytes)
        {
            mixer.Mix(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
