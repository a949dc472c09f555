// Draws the frame's draw list as textured quads; consecutive quads of one texture share a batch.
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

public static class RaylibRenderer
{
    public static void Draw(DrawList list)
    {
        var items = list.Items;
        uint bound = uint.MaxValue;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.texture is not RaylibTexture tex) continue;
            uint id = tex.texture.Id;
            if (id != bound)
            {
                if (bound != uint.MaxValue) Rlgl.End();
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                bound = id;
            }
            Rlgl.CheckRenderBatchLimit(4);
            float tw = tex.Width, th = tex.Height;
            // source y counts from the texture's bottom; texture rows run top to bottom
            float u0 = it.srcX / tw, u1 = (it.srcX + it.srcW) / tw;
            float vTop = (th - it.srcY - it.srcH) / th, vBottom = (th - it.srcY) / th;
            var c = it.tint;
            Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(it.p0.X, it.p0.Y);
            Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(it.p1.X, it.p1.Y);
            Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(it.p2.X, it.p2.Y);
            Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(it.p3.X, it.p3.Y);
        }
        if (bound != uint.MaxValue)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
