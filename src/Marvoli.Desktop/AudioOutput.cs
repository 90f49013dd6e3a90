using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marvoli.Desktop;

/// <summary>Feeds the mixer to the default audio device, on SDL's audio thread. With no device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public AudioOutput()
    {
        QuietenAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = Open();

        Mixer = new AudioMixer(hasOutput: stream != null);
        mixerHandle = GCHandle.Alloc(Mixer);
        Resume();
    }

    public AudioMixer Mixer { get; }

    /// <summary>Closes the device: one that is only paused keeps a thread busy feeding it silence.</summary>
    public void Pause()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Resume()
    {
        if (!Mixer.HasOutput)
            return;

        if (stream == null)
            stream = Open();
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle.ToIntPtr(mixerHandle));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        Pause();
        mixerHandle.Free();
    }

    private static SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
    }

    // On a machine without a sound card ALSA prints a page of complaints, though silence is no fault here.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* chunk = stackalloc float[ChunkSamples];
        for (; neededBytes > 0; neededBytes -= chunkBytes)
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
