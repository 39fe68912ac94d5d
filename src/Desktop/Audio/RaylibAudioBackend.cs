using Marblefall.Engine;
using Raylib_cs;

namespace Marblefall.Desktop.Audio;

/// <summary>
/// Plays the synthesized clips through Raylib. Each clip has a few voices so one-shots overlap; a voice remembers
/// the source that started it so that source can silence its own. Without an audio device (as in CI) the clips
/// are still registered and playing them does nothing.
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

    private readonly Dictionary<string, Voices> clips = new(StringComparer.Ordinal);

    public bool DeviceReady { get; }

    /// <summary>One-shots asked for, heard or not; for diagnostics.</summary>
    public int PlayRequests { get; private set; }

    public RaylibAudioBackend(AudioSystem audio)
    {
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady) Log.Info("No audio device: the game runs silent.");
        foreach (var (name, recipe) in ClipSynth.Recipes)
        {
            var samples = recipe();
            audio.AddClip(new AudioClip(name, samples.Length / (float)ClipSynth.SampleRate));
            if (DeviceReady) clips[name] = Load(samples);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        PlayRequests++;
        if (!DeviceReady || !clips.TryGetValue(clip.Name, out var voices)) return;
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
            foreach (var s in voices.Sounds) Raylib.UnloadSoundAlias(s);
            Raylib.UnloadSound(voices.Original);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Voices Load(float[] samples)
    {
        var pcm = ClipSynth.ToPcm16(samples);
        Sound sound;
        fixed (byte* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = ClipSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Voices { Original = sound };
        for (var i = 0; i < VoicesPerClip; i++) voices.Sounds[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }
}
