// The ball on a chain that a boss swings round itself (the first boss's stone, Globulus's ball): it circles the
// holder while the holder walks or fights and hurts whoever it sweeps. Writes the ball's and its chain's fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    void DoBossBall(Obj ball, int t)
    {
        if (ball.partID[1].Length == 0)
        {
            var made = SpawnObj("bossglobuluschain.png", ball.x, ball.y, ball.z, DUMMY, GetNextID());
            made.anchorX = 0.5f;
            made.anchorY = 0f;
            ball.partID[1] = made.objectID;
        }
        var chain = GetObj(ball.partID[1]);
        var holder = GetObj(ball.partID[0]);
        if (holder == null || holder.hp <= 0f)
        {
            RemoveObj(chain);
            RemoveObj(ball);
            return;
        }
        bool brock = holder.charID == BOSSBROCK;
        int s = holder.state;
        if ((s == holder.defaultState && s != HURT) || s == AIWALKATTACK || s == AIIDLE || s == BROCKINTRO)
        {
            float k = isBetting ? 1f : difficulty * 0.3f + 0.7f;
            ball.angle += k * (brock ? 0.05f : 0.1f);
            ball.rot += 20f;
        }
        else if (s != HURT)
        {
            // put out of the way while the holder does something else with its hands
            ball.y = 800f;
            if (chain != null) chain.y = 800f;
            return;
        }
        int r = TruncInt(MathF.Sin((frameCount - ball.spawnFrame) * 0.01f) * 70f + 250f);
        float q = holder.spriteScaleY * (brock ? 35f : 44f);
        int cy = TruncInt(holder.y + q);
        int cx = TruncInt(brock ? holder.x + holder.spriteScaleX * 42f : holder.x - holder.spriteScaleX * 32f);
        ball.x = cx + MathF.Sin(ball.angle) * r;
        ball.y = cy + MathF.Cos(ball.angle) * r * 0.8f;
        ball.z = TruncInt(holder.z + 150f);
        if (chain != null)
        {
            chain.depthOffset = TruncInt(q - 50f);
            chain.x = cx + MathF.Sin(ball.angle) * 5f;
            chain.y = cy + MathF.Cos(ball.angle) * 5f;
            chain.z = ball.z;
            chain.spriteScaleX = 3f;
            chain.spriteScaleY = (r - 50) / 60;
            chain.rot = ball.angle * 180f / MathF.PI;
        }
        if (t % 60 == 0) Box(ball, 0f, 0f, 0f, 70f, 30f, 150f, 59);
    }
}
