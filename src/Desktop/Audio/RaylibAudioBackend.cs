using Marblefall.Engine.Audio;
using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop.Audio;

/// <summary>
/// Hands the game's clips to the sound device through Raylib: each clip's samples become a sound the first time it
/// plays, with a few voices so one-shots overlap; a voice remembers the source that started it so that source can
/// silence its own. Without an audio device (as in CI) playing does nothing.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class Voices
    {
        public Sound Original;
        public readonly Sound[] Sounds = new Sound[VoicesPerClip];
        public readonly AudioSource?[] Owners = new AudioSource?[VoicesPerClip];
        public int Next;
    }

    private readonly Dictionary<AudioClip, Voices?> clips = new();

    public bool DeviceReady { get; }

    /// <summary>One-shots asked for, heard or not; for diagnostics.</summary>
    public int PlayRequests { get; private set; }

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady) Log.Info("No audio device: the game runs silent.");
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        PlayRequests++;
        if (!DeviceReady) return;
        if (!clips.TryGetValue(clip, out var voices)) clips[clip] = voices = clip.Samples is { Length: > 0 } s ? Load(s, clip.SampleRate) : null;
        if (voices == null) return;
        var i = voices.Next;
        voices.Next = (i + 1) % VoicesPerClip;
        var sound = voices.Sounds[i];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        voices.Owners[i] = source;
    }

    public void StopAll(AudioSource source)
    {
        if (!DeviceReady) return;
        foreach (var voices in clips.Values)
        {
            if (voices == null) continue;
            for (var i = 0; i < VoicesPerClip; i++)
            {
                if (voices.Owners[i] != source) continue;
                Raylib.StopSound(voices.Sounds[i]);
                voices.Owners[i] = null;
            }
        }
    }

    public void Dispose()
    {
        if (!DeviceReady) return;
        foreach (var voices in clips.Values)
        {
            if (voices == null) continue;
            foreach (var s in voices.Sounds) Raylib.UnloadSoundAlias(s);
            Raylib.UnloadSound(voices.Original);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>16-bit little-endian PCM of <paramref name="samples"/>, the format the device is given.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[i * 2] = (byte)(v & 0xFF);
            bytes[i * 2 + 1] = (byte)((v >> 8) & 0xFF);
        }
        return bytes;
    }

    private static Voices Load(float[] samples, int sampleRate)
    {
        var pcm = ToPcm16(samples);
        Sound sound;
        fixed (byte* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Voices { Original = sound };
        for (var i = 0; i < VoicesPerClip; i++) voices.Sounds[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }
}
