// Frame sets: an action word with its frame numbers, the anchor the game places it by and the body scale it is shown at.
// A kind registers its frames through Frames.Register, which keeps one world-size canvas per kind with the feet on the anchor.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>One action of a kind: sprite names skin + word + frame (or skin + word when frames is null).</summary>
public sealed record ActionSet(string Word, int[]? Frames, float Ax, float Ay, Func<int, Pose> Pose)
{
    /// <summary>The state shows these frames enlarged by this factor, so they are drawn this much smaller.</summary>
    public float ShownScale = 1f;
    /// <summary>Body heights the canvas keeps above the feet; walking needs less than raised arms and horns.</summary>
    public float Headroom = 1.45f;
    /// <summary>Drawn before (under) the body, in canvas pixels, with the feet point and the body height.</summary>
    public Action<SKCanvas, int, float, float, float>? Under;
    /// <summary>Drawn after (over) the body.</summary>
    public Action<SKCanvas, int, float, float, float>? Over;
    /// <summary>A whole replacement drawing for frames that are not the posed body (pieces, props).</summary>
    public Action<SKCanvas, int, float, float, float>? Custom;
}

public static class Frames
{
    public static int[] Range(int from, int to) { var r = new int[to - from + 1]; for (int i = 0; i < r.Length; i++) r[i] = from + i; return r; }

    /// <summary>Canvas height in body heights: tall enough that a raised arm or a horn clears the top edge,
    /// whatever height the anchor puts the feet at.</summary>
    public static float CanvasHeight(float h, ActionSet a) => MathF.Max(h, a.Headroom / MathF.Max(0.2f, 1 - a.Ay));

    /// <summary>Registers every frame of every action of a humanoid kind. W and H are the canvas size in body heights.</summary>
    public static void Register(string module, string skin, Look look, float u, float w, float h, IEnumerable<ActionSet> actions)
    {
        foreach (var a in actions)
        {
            float s = 1f / a.ShownScale;
            float hh = CanvasHeight(h, a);
            int cw = (int)MathF.Ceiling(w * u * s), ch = (int)MathF.Ceiling(hh * u * s);
            float bu = u * s, fx = a.Ax * cw, fy = (1 - a.Ay) * ch;
            if (a.Frames == null) Add(module, skin + a.Word, cw, ch, look, a, 0, bu, fx, fy);
            else foreach (int f in a.Frames) Add(module, skin + a.Word + f, cw, ch, look, a, f, bu, fx, fy);
        }
    }

    static void Add(string module, string name, int cw, int ch, Look look, ActionSet a, int f, float bu, float fx, float fy)
    {
        SpriteRegistry.Add(module, name, cw, ch, c =>
        {
            int save = c.Save();
            a.Under?.Invoke(c, f, bu, fx, fy);
            if (a.Custom != null) a.Custom(c, f, bu, fx, fy);
            else Rig.Draw(c, look, a.Pose(f), bu, fx, fy);
            a.Over?.Invoke(c, f, bu, fx, fy);
            c.RestoreToCount(save);
        });
    }

    /// <summary>Registers a free drawing (non-humanoid kinds, props, projectiles) under one name.</summary>
    public static void Single(string module, string name, int w, int h, Action<SKCanvas> draw, float ppu = 1f) =>
        SpriteRegistry.Add(module, name, w, h, c => { int save = c.Save(); draw(c); c.RestoreToCount(save); }, ppu);
}
