// A scripted player for tests and --autoplay: once a tick it looks at the stage from the hero's side and holds the
// keys a player would (walk to the nearest enemy, attack in reach, back off when low), over any host's own input.
namespace Korvane.Platform.Headless;

public enum AutoPlayOutcome { Playing, Cleared, Defeated }

public sealed class AutoPlayer : IInput
{
    // the sword's reach in front of the hero, and how far off in depth a swing still lands
    const float STRIKE_DISTANCE = 80f;
    const float STRIKE_MIN_DX = 20f, STRIKE_MAX_DX = 140f, STRIKE_MAX_DY = 30f;
    const float LINE_UP_DY = 12f, LINE_UP_DX = 25f;
    const float LOW_HEALTH = 0.3f;
    const float DANGER_DX = 260f;
    const int RETREAT_TICKS = 150, FIGHT_AFTER_RETREAT_TICKS = 300;
    const int STUCK_TICKS = 60, SIDESTEP_TICKS = 30;
    const float LEAD_OF_VIEW = 0.55f;

    readonly IInput inner;
    readonly bool[] held = new bool[(int)Key.Backspace + 1];
    int tick, retreatStart = int.MinValue / 2, stuckSince, sidestepUntil;
    float lastX, lastY;
    bool sidestepUp;

    public AutoPlayer(IInput inner) => this.inner = inner;

    /// <summary>Where a run stands: the stage left after its clear, or the hero beaten in it.</summary>
    public static AutoPlayOutcome Outcome(Game g)
    {
        if (g.stageClearFrame > 0 && g.currentState != Defines.ST_GAME) return AutoPlayOutcome.Cleared;
        if (g.currentState == Defines.ST_GAME && g.gameOverFrame > 0) return AutoPlayOutcome.Defeated;
        return AutoPlayOutcome.Playing;
    }

    /// <summary>Chooses the keys held for the next tick.</summary>
    public void Think(Game g)
    {
        tick++;
        Array.Clear(held);
        var hero = g.player;
        if (g.currentState != Defines.ST_GAME || hero == null || hero.hp <= 0f || g.inventoryOpen || g.msgBoxActive) return;
        if (g.stageClearFrame > 0) return;
        if (Sidestep(hero)) return;
        bool low = hero.hp < hero.maxHP * LOW_HEALTH;
        if (low)
        {
            var food = Nearest(g, hero, food: true);
            if (food != null)
            {
                WalkTo(hero, food.x, food.y);
                return;
            }
        }
        var foe = Nearest(g, hero, food: false);
        if (foe == null)
        {
            // nobody left to fight: keep up with the view as it scrolls on
            if (hero.x < g.cameraX + g.cameraWidth * LEAD_OF_VIEW) Hold(Key.Right);
            return;
        }
        float dx = foe.x - hero.x, dy = foe.y - hero.y;
        if (low && MathF.Abs(dx) < DANGER_DX && ShouldRetreat())
        {
            Hold(dx > 0f ? Key.Left : Key.Right);
            Hold(dy > 0f ? Key.Down : Key.Up);
            return;
        }
        Engage(hero, dx, dy);
    }

    void Engage(Obj hero, float dx, float dy)
    {
        float side = dx >= 0f ? 1f : -1f;
        float adx = MathF.Abs(dx);
        bool inDepth = MathF.Abs(dy) <= STRIKE_MAX_DY;
        bool inReach = adx >= STRIKE_MIN_DX && adx <= STRIKE_MAX_DX;
        if (inDepth && inReach && hero.scaleX == side)
        {
            Hold(Key.N);
            // the special and the magic fire by themselves once their gauges are full
            Hold(Key.Period);
            Hold(Key.Comma);
            return;
        }
        if (MathF.Abs(dy) > LINE_UP_DY) Hold(dy > 0f ? Key.Up : Key.Down);
        float wantX = hero.x + dx - side * STRIKE_DISTANCE;
        if (MathF.Abs(wantX - hero.x) > LINE_UP_DX) Hold(wantX > hero.x ? Key.Right : Key.Left);
        else if (hero.scaleX != side) Hold(side > 0f ? Key.Right : Key.Left);
    }

    void WalkTo(Obj hero, float x, float y)
    {
        if (MathF.Abs(y - hero.y) > LINE_UP_DY) Hold(y > hero.y ? Key.Up : Key.Down);
        if (MathF.Abs(x - hero.x) > LINE_UP_DX) Hold(x > hero.x ? Key.Right : Key.Left);
    }

    /// <summary>Backs off for a while, then fights on for a while, so a low hero still finishes the stage.</summary>
    bool ShouldRetreat()
    {
        int since = tick - retreatStart;
        if (since < RETREAT_TICKS) return true;
        if (since < RETREAT_TICKS + FIGHT_AFTER_RETREAT_TICKS) return false;
        retreatStart = tick;
        return true;
    }

    /// <summary>A hero that walked into something and has not moved for a second steps aside in depth.</summary>
    bool Sidestep(Obj hero)
    {
        if (tick < sidestepUntil)
        {
            Hold(sidestepUp ? Key.Up : Key.Down);
            return true;
        }
        bool moved = MathF.Abs(hero.x - lastX) > 0.5f || MathF.Abs(hero.y - lastY) > 0.5f;
        lastX = hero.x;
        lastY = hero.y;
        bool walking = hero.state == Defines.STANDPLAYER;
        if (moved || !walking) stuckSince = tick;
        if (tick - stuckSince < STUCK_TICKS) return false;
        stuckSince = tick;
        sidestepUp = hero.y < 200f;
        sidestepUntil = tick + SIDESTEP_TICKS;
        return false;
    }

    /// <summary>The nearest food in view, or the nearest living enemy: one in view first, else one waiting beyond it.</summary>
    static Obj? Nearest(Game g, Obj hero, bool food)
    {
        Obj? inView = null, beyond = null;
        float inViewD = float.MaxValue, beyondD = float.MaxValue;
        float left = g.cameraX + g.visibleLeftEdge, right = g.cameraX + g.visibleRightEdge;
        foreach (var o in g.objectMap.Values)
        {
            if (food ? o.state < Defines.LOOT_APPLE || o.state > Defines.LOOT_CHICKEN
                : !o.isEnemy || o.hp <= 0f || o.dormant || o.state == Defines.CORPSE) continue;
            float d = Game.GetDist(o.x - hero.x, o.y - hero.y);
            if (o.x >= left && o.x <= right)
            {
                if (d < inViewD)
                {
                    inViewD = d;
                    inView = o;
                }
            }
            else if (!food && d < beyondD)
            {
                beyondD = d;
                beyond = o;
            }
        }
        return inView ?? beyond;
    }

    void Hold(Key key) => held[(int)key] = true;

    public bool IsKeyDown(Key key) => held[(int)key] || inner.IsKeyDown(key);
    public bool IsKeyPressed(Key key) => inner.IsKeyPressed(key);
    public bool MouseLeftPressed => inner.MouseLeftPressed;
    public bool MouseLeftReleased => inner.MouseLeftReleased;
    public bool MouseLeftDown => inner.MouseLeftDown;
    public System.Numerics.Vector2 MousePosition => inner.MousePosition;
    public int TouchCount => inner.TouchCount;
    public TouchPoint GetTouch(int index) => inner.GetTouch(index);
    public bool BackPressed => inner.BackPressed;
}
