// The whole game booted headless on the built content for the settings screen: with its shipped canvas layout, with
// layouts a test serves (the others hidden), or sprite-drawn; restartable on the same data directory.
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.CanvasLayouts;

namespace Korvane.Tests.Settings;

public sealed class SettingsGame : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-settings-" + Guid.NewGuid().ToString("N"));
    readonly bool layouts;
    readonly Dictionary<string, string>? served;
    readonly ICloudSaveProvider? cloud;
    public HeadlessHost host = null!;
    public Game game = null!;

    /// <param name="layouts">false: every screen sprite-drawn (unless <paramref name="served"/> gives a layout).</param>
    /// <param name="served">When given, only these layouts and templates exist (path to text).</param>
    public SettingsGame(bool layouts = true, Dictionary<string, string>? served = null, ICloudSaveProvider? cloud = null)
    {
        this.layouts = layouts;
        this.served = served;
        this.cloud = cloud;
        Boot();
    }

    /// <summary>A new run on the same data directory, as after quitting and starting again.</summary>
    public void Boot()
    {
        // the string table, the language and its subscribers are per process
        Localization.Reset();
        Log.ClearRecent();
        host = new HeadlessHost(dataDir);
        if (served != null || !layouts) host.services.resources = new WithoutLayouts(host.services.resources, served);
        host.cloudProvider = cloud;
        game = host.Boot();
        // told already, so that no unlock notice covers the screens
        game.charUnlockNotified = 4;
        host.Run(2);
    }

    public SettingsMenuController Controller => game.settingsController!;

    public static string Shipped(string path) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", path + ".json"));

    /// <summary>Enters the settings and runs until their handler has run and their canvas is in view.</summary>
    public void EnterSettings()
    {
        game.SetState(Defines.ST_SETTINGS);
        host.Run(3);
        Assert.Equal(Defines.ST_SETTINGS, game.currentState);
    }

    public void Click(CanvasButton? b)
    {
        Assert.NotNull(b);
        host.ClickNode(b.rect);
    }

    /// <summary>A click at the centre of a sprite-drawn button's picture.</summary>
    public void Click(UIButton? b)
    {
        Assert.NotNull(b);
        var c = Centre(b);
        host.Click(c.X, c.Y);
    }

    public static Vector2 Centre(UIButton b)
    {
        var s = b.sr!.sprite!;
        float w = s.UnitWidth * b.scaleX, h = s.UnitHeight * b.scaleY;
        return new Vector2(b.x + (0.5f - b.anchorX) * w, 740f - b.y + (0.5f - b.anchorY) * h);
    }

    /// <summary>The mouse goes down at a screen pixel, moves through the others one frame each, and comes up.</summary>
    public void DragPixels(Vector2 from, params Vector2[] moves)
    {
        var input = host.input;
        input.MousePosition = from;
        input.MouseLeftPressed = input.MouseLeftDown = true;
        host.Step();
        foreach (var p in moves)
        {
            input.MousePosition = p;
            host.Step();
        }
        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        host.Step();
    }

    /// <summary>What the save file on disk holds, read by a fresh game record.</summary>
    public Game Saved()
    {
        var g = new Game();
        Assert.True(SaveSystem.TryLoadInto(g));
        return g;
    }

    public void Dispose()
    {
        Localization.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
