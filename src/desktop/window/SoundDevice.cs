/*
 * Lets SDL pull sound from the mixer: when the stream runs low, SDL calls OnHungry, which finds
 * this object through a handle and has Feed mix enough blocks. That happens on SDL's thread, so
 * the mixer is read there while the game runs on its own. If no device opens, the stream stays
 * null and the mixer is not read from here.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>Plays the mixer through the default sound device. Without one the game is simply silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// 512 samples for each of two channels: 1024 floats, or 4096 bytes.
    /// </summary>
    private const int BlockSamples = 512 * Channels;

    private readonly AudioMixer mixer;
    private readonly ILogger log;
    private readonly SDL_AudioStream* stream;
    private GCHandle self;

    public SoundDevice(AudioMixer mixer, ILogger log)
    {
        this.mixer = mixer;
        this.log = log;
        // Native code cannot hold a managed reference; the handle stands in for it and keeps this
        // object from being collected.
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            // Asked for a card that isn't there, ALSA fills the terminal with complaints. A sound server may still answer.
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio", SDL_HintPriority.SDL_HINT_DEFAULT);
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnHungry, GCHandle.ToIntPtr(self));
        }

        // The device opens paused, so the stream field is set before resuming lets Feed use it.
        if (stream == null || !SDL_ResumeAudioStreamDevice(stream))
        {
            log.LogInformation("No sound device; playing in silence ({Reason})", SDL_GetError());
        }
    }

    public void Dispose()
    {
        // The stream goes first, as a callback after the handle was freed could not find its
        // object.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHungry(IntPtr device, SDL_AudioStream* stream, int neededBytes, int totalBytes) =>
        ((SoundDevice)GCHandle.FromIntPtr(device).Target!).Feed(neededBytes);

    private void Feed(int neededBytes)
    {
        var block = stackalloc float[BlockSamples];
        try
        {
            // Only whole blocks are sent, and SDL queues the surplus: a request for 5000 bytes
            // gets 8192.
            for (var bytes = 0; bytes < neededBytes; bytes += BlockSamples * sizeof(float))
            {
                mixer.Read(new Span<float>(block, BlockSamples));
                SDL_PutAudioStreamData(stream, (IntPtr)block, BlockSamples * sizeof(float));
            }
        }
        catch (Exception failure)
        {
            // An exception that reached SDL's thread would end the process.
            log.LogError(failure, "The sound could not be mixed");
        }
    }
}
