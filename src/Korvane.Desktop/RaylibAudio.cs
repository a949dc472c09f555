// Audio through the window library's device; silent channels when there is no device.
// Looping channels stream their clip (seekable); one-shot channels play a sound alias of their own.
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Plays clips through raylib, or only keeps track of their state when there is no device.
/// RaylibAudio opens the device, makes clips and channels, and must have Update called every frame.
/// A RaylibClip holds the file name and, once a one-shot has needed it, the loaded sound that
/// channels share. A RaylibChannel plays its clip either as a stream, when Loop is set, or through
/// an alias of that shared sound.
/// </summary>
public sealed class RaylibClip : IAudioClip
{
    public readonly string file;
    public Sound sound;       // loaded on first one-shot play
    public bool soundLoaded;
    public RaylibClip(string name, string file, float length) { Name = name; this.file = file; Length = length; }
    public string Name { get; }
    public float Length { get; }
}

public sealed class RaylibAudio : IAudio
{
    readonly List<RaylibChannel> channels = new();
    public readonly bool deviceReady;

    public RaylibAudio(bool tryDevice)
    {
        if (!tryDevice) return;
        Raylib.InitAudioDevice();
        deviceReady = Raylib.IsAudioDeviceReady();
        if (!deviceReady) Log.Warn("[AUDIO] no audio device: running silent");
    }

    public IAudioClip? LoadClip(string name, string file)
    {
        // Without a device the file is not opened: the clip is still made, with length 0, so
        // callers have something to put on a channel.
        float length = 0;
        if (deviceReady)
        {
            var wave = Raylib.LoadWave(file);
            if (wave.SampleCount == 0)
            {
                Log.Warn("[AUDIO] cannot load clip " + name);
                return null;
            }
            length = wave.SampleCount / (float)Math.Max(1, wave.SampleRate * Math.Max(1, (int)wave.Channels));
            Raylib.UnloadWave(wave);
        }
        return new RaylibClip(name, file, length);
    }

    public IAudioChannel CreateChannel()
    {
        var c = new RaylibChannel(this);
        channels.Add(c);
        return c;
    }

    public void Update()
    {
        if (!deviceReady) return;
        foreach (var c in channels) c.Update();
    }
}

public sealed class RaylibChannel : IAudioChannel
{
    readonly RaylibAudio audio;
    Music music;
    bool musicLoaded;
    string? musicFile;
    Sound alias;
    RaylibClip? aliasOf;
    bool playing, paused;
    float volume = 1f;

    public RaylibChannel(RaylibAudio audio) => this.audio = audio;

    public IAudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Time { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            // Stored before the device test and used again by PlayStream and PlayOneShot, so a
            // volume set before Play still counts. Values outside 0 to 1 are pulled in: 1.5
            // becomes 1.
            volume = Math.Clamp(value, 0f, 1f);
            if (!audio.deviceReady) return;
            if (musicLoaded) Raylib.SetMusicVolume(music, volume);
            if (aliasOf != null) Raylib.SetSoundVolume(alias, volume);
        }
    }

    public bool IsPlaying
    {
        get
        {
            // The playing flag alone does not show that a one-shot has run out, so with a device
            // raylib is asked. Without one the flag is the only source, and it holds until Stop or
            // Pause.
            if (!playing || !audio.deviceReady) return playing && Clip != null;
            return Loop ? musicLoaded && Raylib.IsMusicStreamPlaying(music) : aliasOf != null && Raylib.IsSoundPlaying(alias);
        }
    }

    public void Play()
    {
        // Halts both the stream and the alias, because Loop or Clip may have changed since the
        // last Play. With no clip set, Play therefore only stops.
        Stop();
        if (Clip is not RaylibClip clip) return;
        playing = true;
        if (!audio.deviceReady) return;
        if (Loop) PlayStream(clip);
        else PlayOneShot(clip);
    }

    void PlayStream(RaylibClip clip)
    {
        // The stream stays open while the file is the same, so playing it again skips the load. A
        // different file unloads the old stream first, as its handle is about to be overwritten.
        if (musicFile != clip.file)
        {
            if (musicLoaded) Raylib.UnloadMusicStream(music);
            music = Raylib.LoadMusicStream(clip.file);
            musicLoaded = music.FrameCount > 0;
            musicFile = clip.file;
        }
        if (!musicLoaded) return;
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        if (Time > 0) Raylib.SeekMusicStream(music, Time);
    }

    void PlayOneShot(RaylibClip clip)
    {
        // Loaded once per clip; each channel then makes its own alias, so two channels can play
        // the same samples at once.
        if (!clip.soundLoaded)
        {
            clip.sound = Raylib.LoadSound(clip.file);
            clip.soundLoaded = true;
        }
        if (aliasOf != clip)
        {
            if (aliasOf != null) Raylib.UnloadSoundAlias(alias);
            alias = Raylib.LoadSoundAlias(clip.sound);
            aliasOf = clip;
        }
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        if (!audio.deviceReady) return;
        if (musicLoaded) Raylib.StopMusicStream(music);
        if (aliasOf != null) Raylib.StopSound(alias);
    }

    public void Pause()
    {
        if (!playing) return;
        playing = false;
        paused = true;
        if (!audio.deviceReady) return;
        if (musicLoaded && Loop) Raylib.PauseMusicStream(music);
        else if (aliasOf != null) Raylib.PauseSound(alias);
    }

    /// <summary>
    /// Acts only after Pause interrupted something that was playing; Stop clears paused, so a
    /// stopped channel stays stopped.
    /// </summary>
    public void Resume()
    {
        if (!paused) return;
        paused = false;
        playing = true;
        if (!audio.deviceReady) return;
        if (musicLoaded && Loop) Raylib.ResumeMusicStream(music);
        else if (aliasOf != null) Raylib.ResumeSound(alias);
    }

    public void Update()
    {
        // Raylib decodes a stream piece by piece, and this refills its buffers; without regular
        // calls the music breaks off.
        if (playing && Loop && musicLoaded) Raylib.UpdateMusicStream(music);
    }
}
