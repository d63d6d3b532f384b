/*
 * Feeds a VoiceMix to the default playback device through SDL. TryOpen gives SDL a handle to the
 * mix, SDL passes it back to Feed whenever it wants data, and Feed renders blocks until the want
 * is met. Dispose ends the callbacks and releases the handle, and WriteToFile has to come before
 * TryOpen to count.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brightmoor.Engine.Audio;

/// <summary>The system's sound output, which asks for the mix on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle mix;

    private SoundDevice(SDL_AudioStream* stream, GCHandle mix)
    {
        this.stream = stream;
        this.mix = mix;
    }

    /// <summary>Null when there is none; the game then plays on in silence.</summary>
    public static SoundDevice? TryOpen(VoiceMix mix)
    {
        var handle = GCHandle.Alloc(mix);
        // Two floats a frame is also the layout of a Vector2, so Feed hands over its blocks
        // unconverted.
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream == null)
        {
            Log.Info($"There is no sound device, so the game is silent. ({SDL_GetError()})");
            handle.Free();
            return null;
        }

        // SDL opens the device paused, so no sound is asked for until this call.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream, handle);
    }

    /// <summary>Makes the next device one that writes its raw output to a file, in real time.</summary>
    public static void WriteToFile(string path)
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, path);
    }

    public void Dispose()
    {
        // The stream goes before the handle, since a Feed still running would otherwise look up a
        // freed one.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mix.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mix, SDL_AudioStream* stream, int bytesWanted, int bytesQueued)
    {
        var block = stackalloc Vector2[BlockFrames];
        // Only whole blocks are given, and the stream queues any surplus: a block is 512 * 8 =
        // 4096 bytes, so a want of 5000 gets two, 8192.
        for (; bytesWanted > 0; bytesWanted -= BlockFrames * sizeof(Vector2))
        {
            ((VoiceMix)GCHandle.FromIntPtr(mix).Target!).Render(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, BlockFrames * sizeof(Vector2));
        }
    }
}
