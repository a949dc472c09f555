// Keyboard and mouse from the window, mouse positions flipped to a bottom-left origin.
using System.Numerics;
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Implements the small platform services of the window host: input, screen size, clock, system
/// information and link opening. Apart from the clock's stopwatch they hold no state; each property
/// asks raylib or the system when it is read. Raylib refreshes its key and mouse state once per
/// frame, in EndDrawing, so a press reads the same throughout one frame.
/// </summary>
public sealed class RaylibInput : IInput
{
    static readonly (Key key, KeyboardKey rl)[] Map =
    {
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.S, KeyboardKey.S), (Key.W, KeyboardKey.W),
        (Key.N, KeyboardKey.N), (Key.M, KeyboardKey.M), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space), (Key.Backspace, KeyboardKey.Backspace),
    };

    static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, rl) in Map) if (k == key) return rl;
        // A key missing from Map ends up here, so a new Key needs a pair in the table before it
        // can be read.
        return KeyboardKey.Null;
    }

    public bool IsKeyDown(Key key) => key != Key.None && Raylib.IsKeyDown(ToRaylib(key));
    public bool IsKeyPressed(Key key) => key != Key.None && Raylib.IsKeyPressed(ToRaylib(key));
    public bool MouseLeftPressed => Raylib.IsMouseButtonPressed(MouseButton.Left);
    public bool MouseLeftReleased => Raylib.IsMouseButtonReleased(MouseButton.Left);
    public bool MouseLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public Vector2 MousePosition
    {
        get
        {
            var p = Raylib.GetMousePosition();
            // Raylib counts y from the top: in a window 740 high, y 40 becomes 700.
            return new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        }
    }

    public int TouchCount => 0;
    public TouchPoint GetTouch(int index) => default;
    public bool BackPressed => Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace);
}

public sealed class RaylibScreen : IScreen
{
    /// <summary>
    /// Never below 1, so code that divides by the size does not meet a zero.
    /// </summary>
    public int Width => Math.Max(1, Raylib.GetScreenWidth());
    public int Height => Math.Max(1, Raylib.GetScreenHeight());
    public (float x, float y, float w, float h) SafeArea => (0, 0, Width, Height);
}

public sealed class SystemClock : IClock
{
    /// <summary>
    /// A stopwatch only runs forward, so setting the system clock changes UtcNow but not
    /// RealSeconds.
    /// </summary>
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double RealSeconds => watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

public sealed class DesktopSystemInfo : ISystemInfo
{
    public string Language
    {
        get
        {
            // LANG looks like "pt_BR.UTF-8"; the game wants "pt-BR".
            var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG") ?? "en";
            int dot = lang.IndexOf('.');
            if (dot >= 0) lang = lang[..dot];
            lang = lang.Replace('_', '-');
            // The encoding is already cut off, so C.UTF-8 arrives as C and gives en.
            return lang is "" or "C" or "POSIX" ? "en" : lang;
        }
    }

    public bool IsMobile => false;
    public string PlatformName => "desktop";
    public string AppVersion => typeof(DesktopSystemInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}

/// <summary>Opens http(s) and store links with the system's opener, never through a shell.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https" && uri.Scheme != "market"))
        {
            Log.Warn("[LINK] refused: " + url);
            return;
        }
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo("xdg-open") { UseShellExecute = false };
            // Handed over as one argument, so an & or a space cannot split the address.
            psi.ArgumentList.Add(uri.AbsoluteUri);
            System.Diagnostics.Process.Start(psi);
        }
        catch (Exception e) { Log.Warn("[LINK] cannot open " + url + ": " + e.Message); }
    }
}
