// Pictures of the world itself rather than of any one character: the soft shadow every fighter stands on.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.World;

public sealed class WorldArt : IArtModule
{
    const string MODULE = "World";
    const int SHADOW_W = 100, SHADOW_H = 40;

    public void Register() => SpriteRegistry.Add(MODULE, "shadow0", SHADOW_W, SHADOW_H, Shadow);

    // Placed by the point 40% across and 30% up, so the oval is centred there: under the feet.
    static void Shadow(SKCanvas c)
    {
        float cx = SHADOW_W * 0.4f, cy = SHADOW_H * 0.7f, rx = SHADOW_W * 0.38f, ry = SHADOW_H * 0.26f;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx, new[] { new SKColor(20, 14, 24, 150), new SKColor(20, 14, 24, 110), new SKColor(20, 14, 24, 0) },
            new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.Save();
        c.Scale(1f, ry / rx, cx, cy);
        c.DrawCircle(cx, cy, rx, p);
        c.Restore();
    }
}
