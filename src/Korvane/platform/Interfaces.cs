// The narrow interfaces through which the game reaches what differs between hosts.
using System.Numerics;

namespace Korvane.Platform;

public interface ITexture
{
    int Width { get; }
    int Height { get; }
    string Name { get; }
    /// <summary>Starts reading the pixels so that a later draw need not wait for them; a texture whose pixels are
    /// already in memory does nothing.</summary>
    void Prepare() { }
    /// <summary>Lets the pixels go; the next draw or <see cref="Prepare"/> reads them again.</summary>
    void Release() { }
}

/// <summary>A dynamic font: metrics and a glyph atlas at a given pixel size, as the host renders it.</summary>
public interface IFontAsset
{
    string Name { get; }
    /// <summary>Width in pixels of one line of text at the given pixel size.</summary>
    float MeasureWidth(string text, float pixelSize);
    /// <summary>Line height in pixels at the given pixel size.</summary>
    float LineHeight(float pixelSize);
    /// <summary>Makes sure every glyph of the text is in the atlas. Called when a text is set, never while
    /// drawing, so a host that grows its atlas never swaps a texture under a frame being drawn.</summary>
    void Prepare(string text) { }
    /// <summary>The text's glyphs will be wanted soon: a host may draw them off the frame, so that the
    /// <see cref="Prepare"/> of that moment finds them ready.</summary>
    void PrepareAhead(string text) { }
    /// <summary>The atlas image and metrics of one character at the given pixel size; false when it has none.</summary>
    bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
    {
        glyph = default;
        return false;
    }
}

/// <summary>One character of a dynamic font, measured at a requested pixel size.</summary>
public struct FontGlyph
{
    public ITexture texture;
    /// <summary>Rectangle on the atlas in texture pixels, y counted from the texture's bottom edge.</summary>
    public int srcX, srcY, srcW, srcH;
    /// <summary>From the pen at the top of the line to the glyph's top-left corner, pixels, y pointing down.</summary>
    public float offsetX, offsetY;
    /// <summary>Drawn size in pixels.</summary>
    public float width, height;
    /// <summary>How far the pen moves after this character, in pixels.</summary>
    public float advance;
}

public interface IAudioClip
{
    string Name { get; }
    float Length { get; }
    /// <summary>Samples per second.</summary>
    int Frequency => 44100;
    /// <summary>Length in samples (per channel).</summary>
    int Samples => (int)(Length * Frequency);
}

public interface IAudioChannel
{
    IAudioClip? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    /// <summary>Playback position in seconds.</summary>
    float Time { get; set; }
    void Play();
    void Stop();
    /// <summary>Holds playback where it is; <see cref="Resume"/> goes on from there (the pause screen's music). A channel
    /// that cannot hold simply keeps playing.</summary>
    void Pause() { }
    /// <summary>Goes on after <see cref="Pause"/>; a channel that was not paused is left as it is.</summary>
    void Resume() { }
}

public interface IAudio
{
    IAudioChannel CreateChannel();
    /// <summary>Called once per rendered frame so streamed clips keep playing.</summary>
    void Update();
}

/// <summary>Content loaded by resource path ("Data/stage1", "AtlasPages/page0", "Audio/bgm0").</summary>
public interface IResources
{
    string? ReadText(string path);
    byte[]? ReadBytes(string path);
    ITexture? LoadTexture(string path);
    IAudioClip? LoadClip(string path);
    IFontAsset? LoadFont(string path);
    /// <summary>Resource paths (without extension) of the files directly under a folder.</summary>
    IReadOnlyList<string> List(string folder);
    /// <summary>A 1 × 1 white texture for solid shapes.</summary>
    ITexture WhiteTexture { get; }
    /// <summary>A font the host provides itself, for text whose font is missing; none when it has none.</summary>
    IFontAsset? LoadSystemFont(string family, int pixelSize) => null;
}

public enum Key
{
    None, A, D, S, W, N, M, Comma, Period, Left, Right, Up, Down, Escape, Enter, Space, Backspace
}

public struct TouchPoint
{
    public int fingerId;
    public Vector2 position; // pixels, origin bottom left
    public TouchPhase phase;
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public interface IInput
{
    bool IsKeyDown(Key key);
    bool IsKeyPressed(Key key);
    bool MouseLeftPressed { get; }
    bool MouseLeftReleased { get; }
    bool MouseLeftDown { get; }
    /// <summary>Pixels, origin bottom left.</summary>
    Vector2 MousePosition { get; }
    int TouchCount { get; }
    TouchPoint GetTouch(int index);
    /// <summary>The phone's back key or the desktop's Escape, this frame.</summary>
    bool BackPressed { get; }
}

public interface IClock
{
    /// <summary>Seconds of real time since start.</summary>
    double RealSeconds { get; }
    /// <summary>UTC now; scripted in the headless host.</summary>
    DateTime UtcNow { get; }
}

public interface IScreen
{
    int Width { get; }
    int Height { get; }
    /// <summary>The safe area in pixels, origin bottom left.</summary>
    (float x, float y, float w, float h) SafeArea { get; }
}

public interface IPreferences
{
    string? GetString(string key);
    int GetInt(string key, int fallback = 0);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes pending changes.</summary>
    void Save();

    float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out float f) ? f : fallback;

    void SetFloat(string key, float value) =>
        SetString(key, value.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
}

public interface ISystemInfo
{
    /// <summary>The device language as a two-letter code with an optional region ("pt-BR", "zh-Hant").</summary>
    string Language { get; }
    bool IsMobile { get; }
    string PlatformName { get; }
    string AppVersion { get; }
}

public interface ILinkOpener
{
    void Open(string url);
}
