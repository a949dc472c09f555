/*
 * Checks sound effects, music, timed music changes and ambient sounds against headless audio.
 * WithClips builds a game with known clips; the tests then call the play methods and read the
 * channels or the log of audio calls. Effects go through sfxPool, which reuses idle channels,
 * grows and finally cuts off playing ones, while music has the single channel bgmSource. Fades and
 * ambient blocks advance by TickCore, so tests that depend on time call it in a loop.
 */
using Korvane.Platform.Headless;

namespace Korvane.Tests.Core;

public class SoundTests
{
    /// <summary>
    /// Clips are registered before LoadContent runs. They last 2 seconds, except bgm0, which is
    /// kept short to test a start offset beyond its end.
    /// </summary>
    static RuntimeGame WithClips()
    {
        var g = new RuntimeGame();
        foreach (var name in new[] { "click", "hitflesh1", "hitarmor2", "btnstart", "bgm1", "bgm2", "cue", "wind" })
            g.res.clips["Audio/" + name] = new FakeClip(name, 2f);
        g.res.clips["Audio/bgm0"] = new FakeClip("bgm0", 0.5f, 1000); // shorter than its 1 s start offset
        g.LoadContent();
        return g;
    }

    static HeadlessChannel Channel(RuntimeGame g, Korvane.Platform.IAudioChannel c) => (HeadlessChannel)c;

    [Fact]
    public void Start_up_makes_a_silent_looping_music_channel_and_twelve_effect_channels()
    {
        using var g = WithClips();
        Assert.True(g.game.bgmSource.Loop);
        // 0.75 is the music volume at full level; lower levels scale it by level / 6.
        Assert.Equal(0.75f, g.game.bgmSource.Volume);
        Assert.False(g.game.bgmSource.IsPlaying);
        Assert.Equal(12, g.game.sfxPool.Count);
        Assert.All(g.game.sfxPool, c => Assert.False(c.Loop || c.IsPlaying));
    }

    /// <summary>
    /// For hitflesh1 at level 3 this is 3 / 6 × 1 × 0.8 = 0.4. At level 0 the clip still plays, at
    /// volume 0.
    /// </summary>
    [Theory]
    [InlineData("hitflesh1", 3, 1f, 0.4f)]   // hit clips play at 0.8 of the effect volume
    [InlineData("hitarmor2", 6, 0.5f, 0.4f)]
    [InlineData("click", 3, 1f, 0.5f)]
    [InlineData("click", 0, 1f, 0f)]
    public void Effect_volume_is_the_level_over_six_times_the_asked_volume(string clip, int level, float volume, float expected)
    {
        using var g = WithClips();
        g.game.soundVolumeLevel = level;
        g.game.PlaySound(clip, volume);
        var c = g.game.sfxPool[0];
        Assert.True(c.IsPlaying);
        Assert.Equal(clip, c.Clip!.Name);
        Assert.Equal(expected, c.Volume, 5);
    }

    [Fact]
    public void Nothing_plays_with_sound_off_or_an_unknown_clip()
    {
        using var g = WithClips();
        g.game.PlaySound("nope");
        g.game.isSoundOn = false;
        g.game.PlaySound("click");
        // The log must hold no play call at all: an unknown clip is passed over without an
        // exception, and a known one is not started while sound is off.
        Assert.DoesNotContain(g.Audio.calls, c => c.StartsWith("play"));
    }

    /// <summary>
    /// Effects and music use the same offsets. The 0.5 s clip at 1000 samples a second has its last
    /// sample at 0.499, where the 1 s offset is clamped.
    /// </summary>
    [Theory]
    [InlineData("btnstart", 0.1f)]
    [InlineData("click", 0f)]
    [InlineData("bgm0", 0.499f)]  // an offset past the end starts at the last sample
    public void Listed_clips_start_at_their_offset(string clip, float time)
    {
        using var g = WithClips();
        g.game.PlaySound(clip);
        Assert.Equal(time, g.game.sfxPool[0].Time, 4);
        g.game.PlayMusic(clip);
        Assert.Equal(time, g.game.bgmSource.Time, 4);
    }

    [Fact]
    public void The_pool_grows_to_48_then_cuts_off_playing_channels_in_rotation()
    {
        using var g = WithClips();
        // No tick runs in between, so all channels stay busy and each sound beyond the first 12
        // adds one channel.
        for (int i = 0; i < 48; i++) g.game.PlaySound("click");
        Assert.Equal(48, g.game.sfxPool.Count);
        var before = g.game.sfxPool.ToArray();
        // Cleared so that the count of stops below covers just the two channels that are cut off.
        g.Audio.calls.Clear();
        g.game.PlaySound("cue");
        g.game.PlaySound("cue");
        Assert.Equal(48, g.game.sfxPool.Count);
        // The same channels must remain in the same order: rotation reuses them in place,
        // beginning with 0 and then 1.
        Assert.Equal(before, g.game.sfxPool);
        Assert.Equal("cue", before[0].Clip!.Name);
        Assert.Equal("cue", before[1].Clip!.Name);
        Assert.Equal("click", before[2].Clip!.Name);
        Assert.Equal(2, g.Audio.calls.Count(c => c.StartsWith("stop")));
    }

    [Fact]
    public void An_idle_channel_is_reused_before_the_pool_grows()
    {
        using var g = WithClips();
        // Twelve channels exist at the start, so the thirteenth sound adds exactly one.
        for (int i = 0; i < 13; i++) g.game.PlaySound("click");
        Assert.Equal(13, g.game.sfxPool.Count);
        g.game.sfxPool[4].Stop();
        g.game.PlaySound("cue");
        Assert.Equal(13, g.game.sfxPool.Count);
        Assert.Equal("cue", g.game.sfxPool[4].Clip!.Name);
    }

    [Fact]
    public void Music_plays_at_its_level_and_switched_off_neither_starts_nor_stops()
    {
        using var g = WithClips();
        g.game.musicVolumeLevel = 4;
        g.game.bgmPaused = true;
        g.game.PlayMusic("bgm1");
        Assert.False(g.game.bgmPaused);
        Assert.True(g.game.IsMusicPlaying("bgm1"));
        // Level 4 gives 4 / 6 × 0.75 = 0.5.
        Assert.Equal(4f / 6f * 0.75f, g.game.bgmSource.Volume, 5);

        g.game.isMusicOn = false;
        // With music off the request is ignored and bgm1 plays on, although IsMusicPlaying then
        // answers false.
        g.game.PlayMusic("bgm2");
        Assert.Equal("bgm1", g.game.bgmSource.Clip!.Name);
        Assert.True(g.game.bgmSource.IsPlaying);
        Assert.False(g.game.IsMusicPlaying("bgm1")); // music switched off never counts as playing

        g.game.isMusicOn = true;
        // Unlike an unknown effect, unknown music has a result: it stops what was playing.
        g.game.PlayMusic("missing");
        Assert.False(g.game.bgmSource.IsPlaying);
    }

    [Fact]
    public void A_music_change_fades_out_plays_its_cue_at_120_and_the_new_music_at_420()
    {
        using var g = WithClips();
        g.game.PlayMusic("bgm1");
        g.game.FadeInMusic("bgm2", "cue");
        // Each stays -1 until its event is first seen, so the asserts compare first occurrences,
        // counted from the first tick after FadeInMusic.
        int cueTick = -1, musicTick = -1, silentTick = -1;
        for (int t = 1; t <= 430; t++)
        {
            g.game.TickCore();
            if (silentTick < 0 && g.game.fadeMusicRatio == 0f) silentTick = t;
            if (cueTick < 0 && g.game.sfxPool.Any(c => c.Clip?.Name == "cue")) cueTick = t;
            if (musicTick < 0 && g.game.bgmSource.Clip!.Name == "bgm2") musicTick = t;
        }
        Assert.Equal(117, silentTick);
        Assert.Equal(120, cueTick);
        Assert.Equal(420, musicTick);
        // Zero means that no change is pending. The volume must also be back at full, or the new
        // music would stay silent after the fade.
        Assert.Equal(0, g.game.fadeMusicFrame);
        Assert.Equal(0.75f, g.game.bgmSource.Volume, 5);
    }

    [Fact]
    public void A_music_change_to_no_music_ends_in_silence_and_entering_a_state_drops_it()
    {
        using (var g = WithClips())
        {
            g.game.PlayMusic("bgm1");
            // An empty name asks for silence: at tick 420 the old music is stopped and nothing
            // replaces it.
            g.game.FadeInMusic("", "cue");
            for (int t = 0; t < 420; t++) g.game.TickCore();
            Assert.False(g.game.bgmSource.IsPlaying);
        }
        using (var g = WithClips())
        {
            // a state without a handler, so that no screen starts its own music
            g.game.SetState(Defines.ST_LOBBY);
            g.game.PlayMusic("bgm1");
            g.game.FadeInMusic("bgm2", "cue");
            for (int t = 0; t < 10; t++) g.game.TickCore();
            // Entering the state that is already current also drops the pending change, here 10
            // ticks into the fade.
            g.game.SetState(Defines.ST_LOBBY);
            for (int t = 0; t < 420; t++) g.game.TickCore();
            Assert.Equal("bgm1", g.game.bgmSource.Clip!.Name);
        }
    }

    [Fact]
    public void Ambient_sounds_are_blocked_for_their_block_of_ticks()
    {
        using var g = WithClips();
        g.game.PlayBGSound("wind", 30);
        for (int t = 0; t < 29; t++) g.game.TickCore();
        // Refused at 29 ticks, and a refused call must not renew the block, or the call one tick
        // later would be refused too and the count would be 1.
        g.game.PlayBGSound("wind", 30);
        g.game.TickCore();
        g.game.PlayBGSound("wind", 30);
        Assert.Equal(2, g.Audio.calls.Count(c => c.StartsWith("play") && c.Contains("wind")));
    }
}
