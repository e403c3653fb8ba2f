/*
 * Plays the mixer's output through an SDL audio stream. Open passes SDL a handle to the mixer, and
 * SDL then calls Feed whenever the stream wants more data, until Close. Feed runs outside the
 * caller's control, so the handle must outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>The system's default loudspeakers, which take the mix on a thread of their own.</summary>
public sealed unsafe class SdlSoundDevice : ISoundDevice
{
    private GCHandle<Mixer> mixerHandle;
    private SDL_AudioStream* stream;

    public bool Open(Mixer mixer)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        mixerHandle = new(mixer);
        AlsaChatter.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var state = GCHandle<Mixer>.ToIntPtr(mixerHandle);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, state);
        }
        // SDL opens such a stream paused, so nothing is heard until it is resumed.
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return true;

        Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        Close();
        return false;
    }

    public void Close()
    {
        // This waits for a call of Feed that is under way.
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        // Freed only after the stream is gone, since Feed finds the mixer through it.
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int chunkFrames = 512;
        const int frameBytes = Mixer.Channels * sizeof(float);

        var mixer = GCHandle<Mixer>.FromIntPtr(state).Target;
        var chunk = stackalloc float[chunkFrames * Mixer.Channels];
        // Counts in frames, rounding a partial one up. A request for 1200 frames goes out as 512,
        // 512 and 176; a request for no bytes skips the loop.
        for (var left = (bytesWanted + frameBytes - 1) / frameBytes; left > 0; left -= chunkFrames)
        {
            var frames = Math.Min(left, chunkFrames);
            mixer.Fill(new Span<float>(chunk, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * frameBytes);
        }
    }
}
