// Draws the frame's draw list as textured quads, batched by texture and shader, reading pictures not yet in memory
// first. Flashing quads go through the flash shader, which reads each quad's flash colour from the vertex normal.
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

public static class RaylibRenderer
{
    // Passes the flash colour on to the fragment shader as "_FlashColor"; the rest is the default vertex stage.
    const string FLASH_VERTEX_SHADER = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 _FlashColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            _FlashColor = vec4(vertexNormal, 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    static Shader flashShader;
    static bool hasFlashShader;

    /// <summary>Compiles the flash shader from the content's fragment source; without it flashes draw untinted.</summary>
    public static void LoadFlashShader(string? fragmentSource)
    {
        if (fragmentSource == null)
        {
            Log.Warn("[HOST] no flash shader in the content; sprites flash without a tint");
            return;
        }
        flashShader = Raylib.LoadShaderFromMemory(FLASH_VERTEX_SHADER, fragmentSource);
        hasFlashShader = Raylib.IsShaderValid(flashShader);
        if (!hasFlashShader) Log.Warn("[HOST] the flash shader did not compile; sprites flash without a tint");
    }

    public static void UnloadFlashShader()
    {
        if (hasFlashShader) Raylib.UnloadShader(flashShader);
        hasFlashShader = false;
    }

    /// <summary>Draws the list. A picture whose pixels are not read yet is waited for, unless
    /// <paramref name="covered"/> (the screen is behind the black fade): then it is left out until its decode is done.</summary>
    public static void Draw(DrawList list, bool covered)
    {
        var items = list.Items;
        if (!covered)
        {
            // everything this frame still lacks decodes side by side before the first wait
            for (int i = 0; i < items.Length; i++)
                if (items[i].texture is RaylibTexture t && !t.Resident) t.Prepare();
        }
        // a sprite mirrored by a negative scale winds the other way; it must not be culled
        Rlgl.DisableBackfaceCulling();
        uint bound = uint.MaxValue;
        bool flashing = false, open = false;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            if (it.texture is not RaylibTexture tex || !tex.MakeResident(!covered)) continue;
            uint id = tex.Id;
            bool flash = hasFlashShader && it.flash.a > 0f;
            if (id != bound || flash != flashing || !open)
            {
                if (open) Rlgl.End();
                if (flash != flashing)
                {
                    if (flash) Raylib.BeginShaderMode(flashShader);
                    else Raylib.EndShaderMode();
                    flashing = flash;
                }
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                bound = id;
                open = true;
            }
            Rlgl.CheckRenderBatchLimit(4);
            float tw = tex.Width, th = tex.Height;
            // source y counts from the texture's bottom; texture rows run top to bottom
            float u0 = it.srcX / tw, u1 = (it.srcX + it.srcW) / tw;
            float vTop = (th - it.srcY - it.srcH) / th, vBottom = (th - it.srcY) / th;
            var c = it.tint;
            Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            if (flash) Rlgl.Normal3f(it.flash.r, it.flash.g, it.flash.b);
            Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(it.p0.X, it.p0.Y);
            Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(it.p1.X, it.p1.Y);
            Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(it.p2.X, it.p2.Y);
            Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(it.p3.X, it.p3.Y);
        }
        if (open)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (flashing) Raylib.EndShaderMode();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
