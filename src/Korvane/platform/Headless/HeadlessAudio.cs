// Audio for the headless host: channels keep their state and every call is recorded for tests.
namespace Korvane.Platform.Headless;

/// <summary>
/// Channels append to the shared calls list, so it keeps the order of calls across channels.
/// </summary>
public sealed class HeadlessAudio : IAudio
{
    public readonly List<string> calls = new();
    public readonly List<HeadlessChannel> channels = new();

    public IAudioChannel CreateChannel()
    {
        // The count before the add is the index, so the first channel is 0 and its index matches
        // its place in the list.
        var c = new HeadlessChannel(this, channels.Count);
        channels.Add(c);
        return c;
    }

    /// <summary>
    /// No playback is simulated: Time moves only when set, and a clip never ends by itself.
    /// </summary>
    public void Update() { }
}

public sealed class HeadlessChannel : IAudioChannel
{
    readonly HeadlessAudio owner;
    readonly int index;

    public HeadlessChannel(HeadlessAudio owner, int index) { this.owner = owner; this.index = index; }

    public IAudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public float Time { get; set; }

    /// <summary>Starts the clip over, as a paused channel does too.</summary>
    public void Play()
    {
        // Without a clip the channel stays silent, yet the call is still recorded, with "-" as the
        // name.
        IsPlaying = Clip != null;
        IsPaused = false;
        owner.calls.Add($"play {index} {Clip?.Name ?? "-"} vol={Volume:0.###} loop={Loop} t={Time:0.###}");
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        owner.calls.Add($"stop {index}");
    }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        owner.calls.Add($"pause {index}");
    }

    public void Resume()
    {
        // Play and Stop clear the paused flag, so a Resume after either changes and records
        // nothing.
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        owner.calls.Add($"resume {index}");
    }
}
