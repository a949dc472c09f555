// Two effects of the bosses that the monkey pet and the dog slam use too: the falling rock (BEARWOLFROCK) and the
// fading shock ring (FXVINDICTUSSTOMP). Writes the effect's own fields.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float ROCK_MAX_STEP_UP = 50f, ROCK_GRAVITY = 0.5f, ROCK_BOUNCE = -0.2f, ROCK_ROLL_DRAG = 0.8f;
    const float ROCK_FADE = 50f / 255f, ROCK_GONE_BELOW = 60f / 255f;
    const float RING_FADE = 20f / 255f, RING_GROWTH = 1.1f;

    /// <summary>A rock from the sky: it strikes once where it first lands, rolls a little and fades away.</summary>
    void DoBearwolfRock(Obj obj)
    {
        float oldX = obj.x;
        obj.x += obj.velX;
        if (FloorAt(obj) > obj.z + ROCK_MAX_STEP_UP) obj.x = oldX;
        obj.z += obj.velZ;
        obj.velZ -= ROCK_GRAVITY;
        obj.rot += 0.5f * obj.velZ + 2f * obj.velX;
        int floor = FloorAt(obj);
        if (floor < obj.z) return;
        // an impact before the rock rolls strikes; a roll of 0 leaves it unrolled, to strike again on its next bounce
        if (obj.velX == 0f)
        {
            obj.velX = rnd(10f) - 5f;
            Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 70f, 80f, 160f, 1);
        }
        obj.z = floor;
        obj.velX *= ROCK_ROLL_DRAG;
        obj.velZ *= ROCK_BOUNCE;
        if (MathF.Abs(obj.velX) >= 1f || MathF.Abs(obj.velZ) >= 1f) return;
        obj.opacity -= ROCK_FADE;
        if (obj.imgShadow != null) obj.imgShadow.color = new Color(1f, 1f, 1f, obj.opacity);
        if (obj.opacity < ROCK_GONE_BELOW) RemoveObj(obj);
    }

    /// <summary>A ring on the ground that widens and fades.</summary>
    void DoFxVindictusStomp(Obj obj)
    {
        obj.opacity -= RING_FADE;
        obj.spriteScaleX *= RING_GROWTH;
        obj.spriteScaleY *= RING_GROWTH;
        if (obj.opacity < RING_FADE) RemoveObj(obj);
    }
}
