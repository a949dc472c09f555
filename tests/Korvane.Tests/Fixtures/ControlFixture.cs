// A flat stage with a hero standing at (400, 200), its walk-target ball, and the HUD controls at their real picture
// sizes; helpers to press keys, drag the mouse and lay fingers on the screen in design coordinates.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class ControlGame : IDisposable
{
    public readonly WorldGame world;
    public readonly Obj hero;

    public Game game => world.game;
    public HeadlessHost host => world.host;

    public ControlGame(int controlType = 0, Action<FakeResources>? content = null)
    {
        world = new WorldGame(res =>
        {
            AddControlPictures(res);
            content?.Invoke(res);
        });
        game.controlTypeIndex = controlType;
        world.Enter();
        hero = PutHero();
    }

    /// <summary>The hero as the stage makes it: walking 20 a tick, with its ball 100 ahead.</summary>
    public Obj PutHero(float x = 400f, float y = 200f)
    {
        var h = world.Hero(x, y);
        h.walkSpeedX = h.walkSpeedY = 20f;
        game.target = game.SpawnObj("ball.png", x + 100f, y, 0f, Defines.DUMMY, "target");
        return h;
    }

    public static void AddControlPictures(FakeResources res)
    {
        res.textures["Sprites/btna"] = (150, 150);
        res.textures["Sprites/btnb"] = (150, 150);
        res.textures["Sprites/btnmagic"] = (143, 143);
        res.textures["Sprites/uichar1buttonicon"] = (137, 137);
        res.textures["Sprites/btnpause"] = (80, 80);
        for (int i = 0; i < 20; i++) res.textures["Sprites/btncharge_" + i] = (68, 68);
        res.textures["Sprites/joystick_base"] = (240, 240);
        res.textures["Sprites/joystick_knob"] = (100, 100);
        res.textures["Sprites/maskblack"] = (220, 148);
        res.textures["Sprites/maskwhite"] = (220, 148);
        res.textures["Sprites/ball"] = (40, 40);
        res.textures["Sprites/fxsmokebrown"] = (60, 60);
    }

    public void Tick(int n = 1) => world.Tick(n);

    public void Keys(bool down, params Key[] keys)
    {
        foreach (var k in keys) host.input.SetKey(k, down);
    }

    /// <summary>Presses the mouse at a design point and runs the frame that sees it.</summary>
    public void MouseDown(float x, float y)
    {
        host.input.MousePosition = host.DesignToScreen(x, y);
        host.input.MouseLeftPressed = host.input.MouseLeftDown = true;
        Tick();
    }

    /// <summary>Drags the held mouse to a design point and runs the frame and tick that see the move.</summary>
    public void MouseMove(float x, float y)
    {
        host.input.MousePosition = host.DesignToScreen(x, y);
        Tick();
    }

    /// <summary>A finger (platform id) going down, moving or lifting at a design point on a touch screen.</summary>
    public void Finger(int id, TouchPhase phase, float x, float y)
    {
        host.system.IsMobile = true;
        var touches = host.input.touches;
        var t = new TouchPoint { fingerId = id, position = host.DesignToScreen(x, y), phase = phase };
        int at = touches.FindIndex(p => p.fingerId == id);
        if (at >= 0) touches[at] = t;
        else touches.Add(t);
    }

    public void Dispose() => world.Dispose();
}
