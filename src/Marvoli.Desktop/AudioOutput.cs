using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Marvoli.Desktop;

/// <summary>Feeds the mixer to the default audio device, on SDL's audio thread. With no device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public AudioOutput()
    {
        Mixer = new AudioMixer(hasOutput: true);
        mixerHandle = GCHandle.Alloc(Mixer);

        QuietenAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        if (stream == null)
            Mixer = new AudioMixer(hasOutput: false);
        Resume();
    }

    public AudioMixer Mixer { get; }

    public void Pause()
    {
        if (stream != null)
            SDL_PauseAudioStreamDevice(stream);
    }

    public void Resume()
    {
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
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
