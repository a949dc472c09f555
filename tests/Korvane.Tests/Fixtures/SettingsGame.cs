// The whole game booted headless on the built content for the settings screen: with its shipped canvas layout, with
// layouts a test serves (the others hidden), or sprite-drawn; restartable on the same data directory.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class SettingsGame : HeadlessGame
{
    /// <param name="layouts">false: every screen sprite-drawn (unless <paramref name="served"/> gives a layout).</param>
    /// <param name="served">When given, only these layouts and templates exist (path to text).</param>
    public SettingsGame(bool layouts = true, Dictionary<string, string>? served = null, ICloudSaveProvider? cloud = null)
        : base(layouts, served, Fresh.Strings, cloud) => Settle();

    /// <summary>A new run on the same data directory, as after quitting and starting again.</summary>
    public void Boot()
    {
        Reboot();
        Settle();
    }

    void Settle()
    {
        // told already, so that no unlock notice covers the screens
        game.charUnlockNotified = 4;
        host.Run(2);
    }

    public SettingsMenuController Controller => game.settingsController!;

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
}
