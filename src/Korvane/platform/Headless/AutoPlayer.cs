// A scripted player for tests and --autoplay: once a tick it looks at the stage from the hero's side and holds the
// keys a player would (walk to the nearest enemy, attack in reach, back off when low, step out of the way of
// projectiles and of a boss it cannot hurt yet), over any host's own input; it closes the inventory shown before play.
namespace Korvane.Platform.Headless;

public enum AutoPlayOutcome { Playing, Cleared, Defeated }

public sealed class AutoPlayer : IInput
{
    // the sword's reach in front of the hero, and how far off in depth a swing still lands
    const float STRIKE_DISTANCE = 80f;
    const float STRIKE_MIN_DX = 20f, STRIKE_MAX_DX = 140f, STRIKE_MAX_DY = 30f;
    const float LINE_UP_DY = 12f, LINE_UP_DX = 25f;
    const float LOW_HEALTH = 0.3f, EAT_BELOW = 0.7f;
    const float DANGER_DX = 260f;
    const int RETREAT_TICKS = 150, FIGHT_AFTER_RETREAT_TICKS = 300;
    const int STUCK_TICKS = 60, SIDESTEP_TICKS = 30;
    const float LEAD_OF_VIEW = 0.55f;
    /// <summary>How far ahead a walk looks for a drop, and the highest step the hero jumps up by itself.</summary>
    const float DROP_LOOK_X = 40f, LEDGE_REACH = 200f;
    // how close a hostile projectile may come (beyond its own reach) before the hero steps aside in depth
    const float THREAT_MARGIN_X = 60f, THREAT_MARGIN_Y = 40f, THREAT_MARGIN_Z = 100f;
    // a boss that cannot be hit now is waited out this far behind it, out of reach of its move
    const float STAND_OFF_DX = 220f, STAND_OFF_DY = 160f, VIEW_MARGIN = 60f;
    const float DODGE_LOOK_Y = 60f, LOOK_AHEAD_TICKS = 10f;
    // an enemy's swing reaches about this far along and across the floor
    const float EVADE_DX = 260f, EVADE_DY = 130f;
    // a flight through the screen or a leap onto the hero is aimed from far off
    const float LONG_EVADE_DX = 900f;
    // a lunge that seizes covers about 280 and takes hold 150 along and 80 across around the bear
    const float LUNGE_DX = 560f, LUNGE_DY = 260f, MID_DEPTH = 230f;
    const int LUNGE_EARLY_TICKS = 5;
    // a foe this high above its floor is out of the sword's reach
    const float OUT_OF_REACH_Z = 150f;
    // where something falling from above bursts, and how far off that spot is safe
    const float LANDING_CLEAR_DX = 170f, LANDING_CLEAR_DY = 110f;
    const int LANDING_LOOK_TICKS = 80;
    // how far ahead of its feet the hero looks for a pit in its way
    const float HOLE_LOOK = 60f;

    // strikes ahead that fighters choosing their own moves make outside their attack slots: how far across the
    // floor each reaches (well clear of the box, as the hero steps in and out at the edge), and for how many ticks
    // of its wind-up a hero close in front still has time to slip round behind it
    static readonly (int state, float reachY, int slipTicks)[] OwnMoves =
        [(Defines.ELZARATTACK, 180f, 20), (Defines.ELZARBURROW, 180f, 0)];
    const float SLIP_FROM_DX = 160f, SLIP_BEHIND_DX = 120f;

    readonly IInput inner;
    readonly bool[] held = new bool[(int)Key.Backspace + 1];
    int tick, retreatStart = int.MinValue / 2, stuckSince, sidestepUntil;
    float lastX, lastY;
    /// <summary>The game of the current tick, for looking at the floor ahead.</summary>
    Game? game;
    bool sidestepUp, lungeUp;
    int lungeFrom = -1;

    /// <summary>The clicks the player makes on the screens; the host starts its frames.</summary>
    public readonly ScriptedMouse mouse = new();
    /// <summary>Closes the inventory shown before play straight away; a player that shops there first turns it off.</summary>
    public bool passInventory = true;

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
        Decide(g);
        if (g.player != null) KeepOutOfHoles(g, g.player);
    }

    /// <summary>
    /// A player sees a pit and walks round it: a step that would leave the floor for a drop (floor below 0) keeps only
    /// its safe part, along or across, and when neither is safe it turns into a step across toward solid floor.
    /// </summary>
    void KeepOutOfHoles(Game g, Obj hero)
    {
        float dx = held[(int)Key.Right] ? HOLE_LOOK : held[(int)Key.Left] ? -HOLE_LOOK : 0f;
        float dy = held[(int)Key.Up] ? HOLE_LOOK : held[(int)Key.Down] ? -HOLE_LOOK : 0f;
        if ((dx == 0f && dy == 0f) || hero.z < 0f || !IsDrop(g, hero.x + dx, hero.y + dy)) return;
        if (dx != 0f && !IsDrop(g, hero.x + dx, hero.y))
        {
            held[(int)Key.Up] = held[(int)Key.Down] = false;
            return;
        }
        if (dy != 0f && !IsDrop(g, hero.x, hero.y + dy))
        {
            held[(int)Key.Left] = held[(int)Key.Right] = false;
            return;
        }
        held[(int)Key.Left] = held[(int)Key.Right] = held[(int)Key.Up] = held[(int)Key.Down] = false;
        Hold(IsDrop(g, hero.x, hero.y + HOLE_LOOK) ? Key.Down : Key.Up);
    }

    static bool IsDrop(Game g, float x, float y) => g.GetMap(x, y) < 0;

    void Decide(Game g)
    {
        game = g;
        var hero = g.player;
        if (passInventory && !mouse.Busy && g.currentState == Defines.ST_GAME && g.inventoryOpen && !g.msgBoxActive
            && g.inventoryController?.btnOK is { Touchable: true } ok)
        {
            mouse.Click(ok.rect);
            return;
        }
        if (g.currentState != Defines.ST_GAME || hero == null || hero.hp <= 0f || g.inventoryOpen || g.msgBoxActive) return;
        if (g.stageClearFrame > 0) return;
        if (Sidestep(hero)) return;
        bool low = hero.hp < hero.maxHP * LOW_HEALTH;
        // getting out of the way comes before going for food
        if (LeaveWideBlow(g, hero) || DodgeProjectile(g, hero) || DodgeFromAbove(g, hero) || EvadeLunge(g, hero) || EvadeSwing(g, hero)) return;
        if (hero.hp < hero.maxHP * EAT_BELOW)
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
            if (hero.x < g.cameraX + g.cameraWidth * LEAD_OF_VIEW) HoldAlong(hero, true);
            return;
        }
        if (foe.isBoss && (foe.invFrame > g.frameCount + 2 || OutOfReach(g, foe) || QuakeToCome(foe)))
        {
            // fight its company meanwhile (a second boss of the side first), else wait it out
            var other = OtherHittableBoss(g, hero, foe) ?? Nearest(g, hero, food: false, bosses: false);
            if (other == null || !InView(g, other))
            {
                StandOff(g, hero, foe);
                return;
            }
            foe = other;
        }
        float dx = foe.x - hero.x, dy = foe.y - hero.y;
        if (low && MathF.Abs(dx) < DANGER_DX && ShouldRetreat())
        {
            HoldAlong(hero, dx <= 0f);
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
        if (MathF.Abs(wantX - hero.x) > LINE_UP_DX) HoldAlong(hero, wantX > hero.x);
        else if (hero.scaleX != side) Hold(side > 0f ? Key.Right : Key.Left);
    }

    /// <summary>A hostile projectile about to reach the hero: step away from it in depth (from the middle when level with it).</summary>
    bool DodgeProjectile(Game g, Obj hero)
    {
        Col? hurt = null;
        foreach (var h in g.prone)
            if (h.obj == hero)
            {
                hurt = h;
                break;
            }
        if (hurt == null) return false;
        float hx = hero.x + hurt.x, hy = hero.y + hurt.y, hz = hero.z + hurt.z;
        foreach (var box in g.attack)
        {
            var a = box.obj;
            // a ball swung on a chain sweeps round too fast to step out of: it is fought through
            if (a == null || box.isAI || a.isChar || a.state == Defines.FXGLOBULUSBALL) continue;
            // where it will be over the next ticks, not only where it is
            bool bullet = a.state == Defines.AIBULLET || a.state == Defines.FXBISONBALL;
            float speed = a.velSpeed > 0f ? a.velSpeed : 8f;
            float vx = bullet ? MathF.Sin(a.angle) * speed : a.velX, vy = bullet ? MathF.Cos(a.angle) * speed : a.velY;
            float dx = SweptGap(a.x + box.x, vx, hx), dy = SweptGap(a.y + box.y, vy, hy);
            if (MathF.Abs(dx) >= box.rangeX + hurt.rangeX + THREAT_MARGIN_X
                || MathF.Abs(dy) >= box.rangeY + hurt.rangeY + THREAT_MARGIN_Y
                || MathF.Abs(a.z + box.z - hz) >= box.rangeZ + hurt.rangeZ + THREAT_MARGIN_Z) continue;
            bool up = dy == 0f ? hero.y < 230f : dy < 0f;
            if (!CanStep(g, hero, up ? DODGE_LOOK_Y : -DODGE_LOOK_Y)) up = !up;
            Hold(up ? Key.Up : Key.Down);
            // a spot that hunts the hero follows in depth too: walk away from it along the stage as well
            if (a.state == Defines.FXWORMULONLASER_2) Hold(dx > 0f ? Key.Left : Key.Right);
            return true;
        }
        return false;
    }

    /// <summary>The signed gap from p to the stretch a point starting at from covers in the look-ahead (0 when p is on it).</summary>
    static float SweptGap(float from, float velocity, float p)
    {
        float to = from + velocity * LOOK_AHEAD_TICKS;
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        return p < lo ? lo - p : p > hi ? hi - p : 0f;
    }

    /// <summary>
    /// A boss in a blow that reaches farther than a swing, along its facing from `from` to `to` and `across` either way
    /// in depth (the hero's own size included); `across` 0 means all the depth, so only distance along the stage helps.
    /// </summary>
    readonly record struct WideBlow(int state, float from, float to, float across);

    static readonly WideBlow[] WideBlows =
    [
        new(Defines.WORMULONBASH, -30f, 320f, 200f),
        new(Defines.WORMULONTAILATTACK, -250f, -50f, 0f),
        new(Defines.GLOBULUSATTACK, -30f, 330f, 125f),
    ];

    /// <summary>Inside the reach of such a blow: leave it the short way, across in depth when it has an edge there, else along.</summary>
    bool LeaveWideBlow(Game g, Obj hero)
    {
        foreach (var e in g.objectMap.Values)
        {
            if (e.hp <= 0f || !e.isAI) continue;
            for (int i = 0; i < WideBlows.Length; i++)
            {
                var b = WideBlows[i];
                if (e.state != b.state) continue;
                float along = (hero.x - e.x) * e.scaleX, dy = hero.y - e.y;
                if (along <= b.from || along >= b.to || (b.across > 0f && MathF.Abs(dy) >= b.across)) continue;
                float outAlong = MathF.Min(along - b.from, b.to - along);
                float outAcross = b.across > 0f ? b.across - MathF.Abs(dy) : float.MaxValue;
                bool up = dy >= 0f;
                if (outAcross < outAlong && CanStep(g, hero, up ? DODGE_LOOK_Y : -DODGE_LOOK_Y)) Hold(up ? Key.Up : Key.Down);
                else
                {
                    bool ahead = b.to - along < along - b.from;
                    float sign = (ahead ? 1f : -1f) * e.scaleX;
                    float edge = sign > 0f ? g.cameraX + g.visibleRightEdge - VIEW_MARGIN : g.cameraX + g.visibleLeftEdge + VIEW_MARGIN;
                    // cornered against the view's edge: out the other end
                    if ((sign > 0f && hero.x >= edge) || (sign < 0f && hero.x <= edge)) sign = -sign;
                    Hold(sign > 0f ? Key.Right : Key.Left);
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>A bomb or a rock falling or a boss leaping down where the hero stands: walk off that spot until it has burst.</summary>
    bool DodgeFromAbove(Game g, Obj hero)
    {
        foreach (var o in g.objectMap.Values)
        {
            bool bomb = o.state == Defines.OWLBOMB;
            bool leap = o.isEnemy && o.state == Defines.VINDICTUSSTOMP;
            if (!bomb && !leap && !FallingRock(g, o)) continue;
            var (lx, ly) = LandingSpot(g, o, bomb);
            float dx = hero.x - lx, dy = hero.y - ly;
            if (MathF.Abs(dx) >= LANDING_CLEAR_DX || MathF.Abs(dy) >= LANDING_CLEAR_DY) continue;
            bool up = dy == 0f ? hero.y < 230f : dy > 0f;
            if (!CanStep(g, hero, up ? DODGE_LOOK_Y : -DODGE_LOOK_Y)) up = !up;
            Hold(up ? Key.Up : Key.Down);
            float left = g.cameraX + g.visibleLeftEdge + VIEW_MARGIN, right = g.cameraX + g.visibleRightEdge - VIEW_MARGIN;
            bool goRight = dx > 0f ? hero.x < right : hero.x <= left;
            Hold(goRight ? Key.Right : Key.Left);
            return true;
        }
        return false;
    }

    /// <summary>A rock from the sky still on its way down (it strikes where its shadow lies, and rolls off after).</summary>
    static bool FallingRock(Game g, Obj o) =>
        o.state == Defines.BEARWOLFROCK && o.isAI && o.velX == 0f && o.z > g.GetMap(o.x, o.y);

    /// <summary>The nearest other boss of the side that can be hurt now (the brother of a pair).</summary>
    static Obj? OtherHittableBoss(Game g, Obj hero, Obj boss)
    {
        Obj? best = null;
        float bestD = float.MaxValue;
        foreach (var o in g.objectMap.Values)
        {
            if (o == boss || !o.isBoss || !o.isEnemy || o.hp <= 0f || o.invFrame > g.frameCount + 2 || !InView(g, o)) continue;
            float d = Game.GetDist(o.x - hero.x, o.y - hero.y);
            if (d < bestD)
            {
                bestD = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>Where a falling thing comes down, followed tick by tick: a bomb slows in the air, a leaper keeps its speed.</summary>
    static (float x, float y) LandingSpot(Game g, Obj o, bool bomb)
    {
        float x = o.x, y = o.y, z = o.z, vx = o.velX, vy = o.velY, vz = o.velZ;
        for (int i = 0; i < LANDING_LOOK_TICKS && z >= g.GetMap(x, y); i++)
        {
            x += vx;
            y += vy;
            z += vz;
            vz -= bomb ? 1f : 0.8f;
            if (!bomb) continue;
            vx *= 0.92f;
            vy *= 0.92f;
        }
        return (x, y);
    }

    /// <summary>Whether the thing lies on floor the hero can walk onto: not fallen into a pit, not up on a wall.</summary>
    static bool CanReach(Game g, Obj hero, Obj o)
    {
        int f = g.GetMap(o.x, o.y);
        return f >= 0 && f < Game.MAP_WALL && f <= hero.z + 20f && o.z >= f - 20f;
    }

    /// <summary>A flyer's leap strikes on both sides of it as it lands: it is waited out off its line until then.</summary>
    static bool QuakeToCome(Obj o) => o.state == Defines.SCARJUMP && !o.stompLanded;

    static bool OutOfReach(Game g, Obj o)
    {
        int f = g.GetMap(o.x, o.y);
        return f >= 0 && f < Game.MAP_WALL && o.z > f + OUT_OF_REACH_Z;
    }

    /// <summary>
    /// An enemy facing the hero close by is in one of its attacks: get out of its line in depth until it is over,
    /// or round behind it while a long wind-up leaves time.
    /// </summary>
    bool EvadeSwing(Game g, Obj hero)
    {
        foreach (var e in g.objectMap.Values)
        {
            // a body out of sight (underground) threatens nothing yet
            if (!e.isEnemy || e.hp <= 0f || e.sprite is { enabled: false }) continue;
            int own = OwnMoveIndex(e.state);
            float reachY = Array.IndexOf(e.attackState, e.state) >= 0 ? EVADE_DY : own >= 0 ? OwnMoves[own].reachY : 0f;
            float dx = hero.x - e.x, dy = hero.y - e.y;
            // a charge covers ground fast: get out of its way sooner; a leap comes down whichever way the leaper faces
            float reach = MathF.Max(EvadeReach(e), EVADE_DX + MathF.Abs(e.velX) * LOOK_AHEAD_TICKS);
            bool facing = MathF.Sign(dx) == MathF.Sign(e.scaleX) || e.state == Defines.BISONSTOMP;
            if (MathF.Abs(dx) >= reach || MathF.Abs(dy) >= reachY || !facing) continue;
            if (own >= 0 && g.frameCount - e.stateFrame < OwnMoves[own].slipTicks && MathF.Abs(dx) < SLIP_FROM_DX)
            {
                WalkTo(hero, e.x - e.scaleX * SLIP_BEHIND_DX, hero.y);
                return true;
            }
            bool up = dy == 0f ? hero.y < 230f : dy > 0f;
            // out of its reach where there is floor to stand on, across its line when this side is a dead end
            float escapeY = e.y + (up ? reachY : -reachY);
            if (!CanStep(g, hero, escapeY - hero.y)) up = !up;
            Hold(up ? Key.Up : Key.Down);
            return true;
        }
        return false;
    }

    static int OwnMoveIndex(int state)
    {
        for (int i = 0; i < OwnMoves.Length; i++)
            if (OwnMoves[i].state == state) return i;
        return -1;
    }

    /// <summary>
    /// An enemy about to leap at the hero to seize it aims at where the hero stands when it leaps: from just before
    /// then, run in depth toward the roomier side and keep running until the lunge is spent, well off its line.
    /// </summary>
    bool EvadeLunge(Game g, Obj hero)
    {
        foreach (var e in g.objectMap.Values)
        {
            if (!e.isEnemy || e.hp <= 0f || e.state != Defines.BEARWOLFGRAB) continue;
            float dx = hero.x - e.x, dy = hero.y - e.y;
            if (MathF.Abs(dx) >= LUNGE_DX || MathF.Abs(dy) >= LUNGE_DY) continue;
            int t = g.frameCount - e.stateFrame;
            int leap = g.isBetting ? 14 : (int)(g.aiWarningRatio * 15f + 15f);
            if (t < leap - LUNGE_EARLY_TICKS) return false;
            if (lungeFrom != e.stateFrame)
            {
                lungeFrom = e.stateFrame;
                lungeUp = hero.y < MID_DEPTH;
            }
            if (!CanStep(g, hero, lungeUp ? DODGE_LOOK_Y : -DODGE_LOOK_Y)) lungeUp = !lungeUp;
            Hold(lungeUp ? Key.Up : Key.Down);
            return true;
        }
        return false;
    }

    static float EvadeReach(Obj e) => e.state == Defines.BISONSUPERMAN || e.state == Defines.BISONSTOMP ? LONG_EVADE_DX : EVADE_DX;

    /// <summary>Whether there is floor no higher than the hero that far off in depth.</summary>
    static bool CanStep(Game g, Obj hero, float dy)
    {
        int f = g.GetMap(hero.x, hero.y + dy);
        return f >= 0 && f <= hero.z + 20f;
    }

    /// <summary>
    /// Waits behind a boss that cannot be hurt now, or where behind is out of view, at the far side in front of it;
    /// and off its line in depth, so that one leaping or lunging about on its own passes by.
    /// </summary>
    void StandOff(Game g, Obj hero, Obj boss)
    {
        float left = g.cameraX + g.visibleLeftEdge + VIEW_MARGIN, right = g.cameraX + g.visibleRightEdge - VIEW_MARGIN;
        float x = boss.x - boss.scaleX * STAND_OFF_DX;
        if (x < left || x > right) x = boss.scaleX > 0f ? right : left;
        float y = hero.y, dy = hero.y - boss.y;
        if (MathF.Abs(dy) < STAND_OFF_DY)
        {
            bool up = dy == 0f ? hero.y < 230f : dy > 0f;
            y = boss.y + (up ? STAND_OFF_DY : -STAND_OFF_DY);
            if (!CanStep(g, hero, y - hero.y)) y = boss.y + (up ? -STAND_OFF_DY : STAND_OFF_DY);
        }
        WalkTo(hero, x, y);
    }

    void WalkTo(Obj hero, float x, float y)
    {
        if (MathF.Abs(y - hero.y) > LINE_UP_DY) Hold(y > hero.y ? Key.Up : Key.Down);
        if (MathF.Abs(x - hero.x) > LINE_UP_DX) HoldAlong(hero, x > hero.x);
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

    static bool InView(Game g, Obj o) => o.x >= g.cameraX + g.visibleLeftEdge && o.x <= g.cameraX + g.visibleRightEdge;

    /// <summary>The nearest food in view, or the nearest living enemy (bosses left out on asking): one in view first, else one waiting beyond it.</summary>
    static Obj? Nearest(Game g, Obj hero, bool food, bool bosses = true)
    {
        Obj? inView = null, beyond = null;
        float inViewD = float.MaxValue, beyondD = float.MaxValue;
        foreach (var o in g.objectMap.Values)
        {
            if (food ? o.state < Defines.LOOT_APPLE || o.state > Defines.LOOT_CHICKEN || !CanReach(g, hero, o)
                : !o.isEnemy || o.hp <= 0f || o.dormant || o.state == Defines.CORPSE || (o.isBoss && !bosses) || NoUseHitting(o)) continue;
            float d = Game.GetDist(o.x - hero.x, o.y - hero.y);
            if (InView(g, o))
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

    /// <summary>A body whose hits all show 0 while it guards the real boss: not worth the hero's time.</summary>
    static bool NoUseHitting(Obj o) => o.charID == Defines.BOSSVINDICTUS && !o.isBoss;

    void Hold(Key key) => held[(int)key] = true;

    /// <summary>
    /// Walks along the stage, unless a drop or a wall too high to jump lies a step ahead: then across the depth toward
    /// the nearest line where the way on is floor (a bridge, the end of a ledge), as a player would.
    /// </summary>
    void HoldAlong(Obj hero, bool right)
    {
        float ahead = hero.x + (right ? DROP_LOOK_X : -DROP_LOOK_X);
        if (game != null && !Passable(game, hero, ahead, hero.y))
            for (float d = 20f; d <= 460f; d += 20f)
            {
                if (Passable(game, hero, ahead, hero.y + d) && Passable(game, hero, hero.x, hero.y + 20f))
                {
                    Hold(Key.Up);
                    return;
                }
                if (Passable(game, hero, ahead, hero.y - d) && Passable(game, hero, hero.x, hero.y - 20f))
                {
                    Hold(Key.Down);
                    return;
                }
            }
        Hold(right ? Key.Right : Key.Left);
    }

    static bool Passable(Game g, Obj hero, float x, float y)
    {
        int floor = g.GetMap(x, y);
        return floor >= 0 && floor <= hero.z + LEDGE_REACH;
    }

    public bool IsKeyDown(Key key) => held[(int)key] || inner.IsKeyDown(key);
    public bool IsKeyPressed(Key key) => inner.IsKeyPressed(key);
    public bool MouseLeftPressed => mouse.Active ? mouse.Pressed : inner.MouseLeftPressed;
    public bool MouseLeftReleased => mouse.Active ? mouse.Released : inner.MouseLeftReleased;
    public bool MouseLeftDown => mouse.Active ? mouse.Down : inner.MouseLeftDown;
    public System.Numerics.Vector2 MousePosition => mouse.Active ? mouse.Position : inner.MousePosition;
    public int TouchCount => inner.TouchCount;
    public TouchPoint GetTouch(int index) => inner.GetTouch(index);
    public bool BackPressed => inner.BackPressed;
}
