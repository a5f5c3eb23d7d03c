using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrel.Desktop;

/// <summary>
/// Feeds a <see cref="Mixer"/> to the system's default output, which SDL follows as devices are plugged in and pulled out.
/// Without any the game runs silent.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private readonly SDL_AudioStream* stream;
    private readonly bool started;
    private GCHandle<Mixer> handle;

    public SoundDevice(IReadOnlyList<Score> scores, ILog log)
    {
        var bank = new SoundBank();
        Mixer = new Mixer(bank);
        handle = new GCHandle<Mixer>(Mixer);

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Samples.Rate };
        nint context = GCHandle<Mixer>.ToIntPtr(handle);
        started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (started)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, context);
        if (stream is null)
        {
            log.Write(new LogEntry(LogLevel.Warning, $"There is no sound device, so the game runs silent ({SDL_GetError()})."));
            return;
        }

        bank.FillInBackground(scores);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public Mixer Mixer { get; }

    public void Dispose()
    {
        // Destroying the stream waits for a running callback, so the handle must outlive it.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        int blockBytes = Mixer.BlockFrames * sizeof(Vector2);
        Vector2* block = stackalloc Vector2[Mixer.BlockFrames];
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<Vector2>(block, Mixer.BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
