// Music and sound effects: the looping music channel, the pool of effect channels, volumes, per-clip start
// offsets and the scheduled music change. Writes: bgmSource, bgmPaused, sfxPool, sfxIndex, fadeMusic*, fadeSoundFrame, blockBGSoundFrame.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int MaxSfxSources = 48;
    public const int MaxVolumeLevel = 6;
    public const float HitClipVolumeScale = 0.8f;
    const int START_SFX_SOURCES = 12;
    const float MUSIC_BASE_VOLUME = 0.75f;
    const int MUSIC_CHANGE_FRAMES = 420;
    const int MUSIC_CUE_DELAY = 120;
    const float MUSIC_FADE_STEP = 1f / 120f;
    const float MUSIC_SILENT_RATIO = 0.03f;

    public static readonly Dictionary<string, float> clipStartOffset = new(StringComparer.Ordinal)
    {
        ["btnstart"] = 0.1f,
        ["pause"] = 0.1f,
        ["bgm0"] = 1f,
        ["bosswormulonattack"] = 0.8f,
        ["bosswormulontailattack"] = 0.8f,
    };

    public IAudioChannel bgmSource = null!;
    public bool bgmPaused;
    public readonly List<IAudioChannel> sfxPool = new();
    public int sfxIndex;
    public bool isSoundOn = true, isMusicOn = true;
    public int soundVolumeLevel = MaxVolumeLevel, musicVolumeLevel = MaxVolumeLevel;
    public int fadeMusicFrame;
    public float fadeMusicRatio;
    public int fadeSoundFrame;
    public string fadeMusicURL = "", fadeMusicSound = "";
    public int blockBGSoundFrame;

    public float MusicVolumeScale => musicVolumeLevel / (float)MaxVolumeLevel;
    public float SfxVolumeScale => soundVolumeLevel / (float)MaxVolumeLevel;

    /// <summary>The music channel and the first effect channels, made once at start-up.</summary>
    void BuildSoundChannels()
    {
        bgmSource = Platform.Platform.Audio.CreateChannel();
        bgmSource.Loop = true;
        bgmSource.Volume = MUSIC_BASE_VOLUME;
        for (int i = 0; i < START_SFX_SOURCES; i++) sfxPool.Add(NewSfxChannel());
    }

    static IAudioChannel NewSfxChannel()
    {
        var c = Platform.Platform.Audio.CreateChannel();
        c.Loop = false;
        return c;
    }

    public void PlaySound(string url, float volume = 1f)
    {
        if (!isSoundOn) return;
        var clip = SpriteDB.GetClip(url);
        if (clip == null) return;
        var channel = RentSfxSource();
        channel.Clip = clip;
        channel.Volume = SfxVolumeScale * volume * (IsHitClip(url) ? HitClipVolumeScale : 1f);
        SetStartPosition(channel, url, clip);
        channel.Play();
    }

    public void PlayMusic(string url)
    {
        bgmPaused = false;
        if (!isMusicOn) return;
        var clip = SpriteDB.GetClip(url);
        if (clip == null)
        {
            bgmSource.Stop();
            return;
        }
        bgmSource.Volume = MusicVolumeScale * MUSIC_BASE_VOLUME;
        bgmSource.Clip = clip;
        SetStartPosition(bgmSource, url, clip);
        bgmSource.Play();
    }

    /// <summary>Starts a clip at its listed offset, clamped to its last sample; every other clip from its start.</summary>
    static void SetStartPosition(IAudioChannel channel, string url, IAudioClip clip)
    {
        int rate = clip.Frequency;
        if (!clipStartOffset.TryGetValue(url, out float offset) || offset <= 0f || rate <= 0)
        {
            channel.Time = 0f;
            return;
        }
        int sample = Math.Clamp((int)(offset * rate), 0, Math.Max(0, clip.Samples - 1));
        channel.Time = sample / (float)rate;
    }

    /// <summary>Fades the current music out, plays the cue url2 after 120 ticks and starts url after 420.</summary>
    public void FadeInMusic(string url, string url2)
    {
        fadeMusicFrame = MUSIC_CHANGE_FRAMES;
        fadeMusicRatio = 1f;
        fadeSoundFrame = frameCount + MUSIC_CUE_DELAY;
        fadeMusicURL = url ?? "";
        fadeMusicSound = url2 ?? "";
    }

    void StepMusicChange()
    {
        if (fadeMusicFrame <= 0) return;
        fadeMusicFrame--;
        if (fadeMusicRatio > 0f)
        {
            fadeMusicRatio -= MUSIC_FADE_STEP;
            if (fadeMusicRatio <= MUSIC_SILENT_RATIO) fadeMusicRatio = 0f;
        }
        bgmSource.Volume = fadeMusicRatio * MusicVolumeScale * MUSIC_BASE_VOLUME;
        if (frameCount == fadeSoundFrame) PlaySound(fadeMusicSound);
        if (fadeMusicFrame == 0) PlayMusic(fadeMusicURL);
    }

    /// <summary>Entering any state drops a pending music change.</summary>
    void OnStateEnteredSound() => fadeMusicFrame = 0;

    /// <summary>An ambient sound, unless one started fewer than its block of ticks ago.</summary>
    public void PlayBGSound(string url, int blockFrame)
    {
        if (frameCount < blockBGSoundFrame) return;
        blockBGSoundFrame = frameCount + blockFrame;
        PlaySound(url);
    }

    public bool IsMusicPlaying(string url)
    {
        if (!isMusicOn || !bgmSource.IsPlaying) return false;
        var clip = SpriteDB.GetClip(url);
        return clip != null && ReferenceEquals(bgmSource.Clip, clip);
    }

    public bool IsHitClip(string url) =>
        url.StartsWith("hitarmor", StringComparison.Ordinal) || url.StartsWith("hitflesh", StringComparison.Ordinal);

    /// <summary>An idle effect channel; once 48 all play, the next in rotation is cut off; otherwise a new one.</summary>
    public IAudioChannel RentSfxSource()
    {
        for (int i = 0; i < sfxPool.Count; i++)
            if (!sfxPool[i].IsPlaying) return sfxPool[i];
        if (sfxPool.Count >= MaxSfxSources)
        {
            var c = sfxPool[(int)((uint)sfxIndex % (uint)sfxPool.Count)];
            sfxIndex++;
            c.Stop();
            return c;
        }
        var n = NewSfxChannel();
        sfxPool.Add(n);
        return n;
    }
}
