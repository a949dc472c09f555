// The running rabbit (FXBLOSSOMRABBIT), sent by the fourth hero's skills and the blossom pet: it hops along the
// ground with a box that renews every 30 ticks and leaves with the view. Writes the rabbit's own fields.
namespace Korvane;

public partial class Game
{
    const int RABBIT_FRAMES = 5, RABBIT_FRAME_TICKS = 5, RABBIT_HOP_FRAME = 2, RABBIT_BOX_EVERY = 30;
    const float RABBIT_RUN = 12f, RABBIT_HOP_RUN = 11f, RABBIT_HOP_LIFT = 4f, RABBIT_GRAVITY = 0.6f, RABBIT_DRAG = 0.95f;

    void DoFxBlossomRabbit(Obj obj, int t)
    {
        int n = t / RABBIT_FRAME_TICKS % RABBIT_FRAMES;
        if (t == 1) obj.velX = obj.scaleX * RABBIT_RUN;
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= RABBIT_GRAVITY;
        obj.velX *= RABBIT_DRAG;
        int floor = FloorAt(obj);
        if (floor > MAP_WALL || floor < 0) floor = 0;
        if (floor >= obj.z) obj.z = floor;
        if (n == RABBIT_HOP_FRAME)
        {
            obj.velZ = RABBIT_HOP_LIFT;
            obj.velX = obj.scaleX * RABBIT_HOP_RUN;
        }
        if (t % RABBIT_BOX_EVERY == 1)
        {
            int slot = AddAttack(obj, 0f, 0f, 0f, 40f, 40f, 40f);
            attack[slot].endFrame = frameCount + RABBIT_BOX_EVERY - 1;
        }
        SetTexture(obj.sprite, SpriteNames.Png("rabbit", "", n));
        if (obj.x < cameraX + visibleLeftEdge || obj.x > cameraX + visibleRightEdge) RemoveObj(obj);
    }
}
