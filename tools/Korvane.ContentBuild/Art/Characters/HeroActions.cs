// The action sets every hero shares (walking, weapon combos and blows, reactions) with the anchors the hero's
// states place them by and the enlargement those states apply, so a hero keeps one size on screen.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

public static class HeroActions
{
    public const float WALK_AX = 0.4024232f, WALK_AY = 0.078125f;

    // Strike points of the combos as progress through their frames: where the hit boxes come.
    static readonly float[] SwordStrikes = { 0.08f, 0.37f, 0.74f };
    static readonly float[] StaffStrikes = { 0.2f, 0.55f, 0.96f };
    static readonly float[] DaggerStrikes = { 0.2f, 0.5f, 0.97f };

    /// <summary>Canvas of a hero in body heights; wide enough for lunges, tall enough for raised arms.</summary>
    public const float CANVAS_W = 1.55f, CANVAS_H = 1.3f;

    public static List<ActionSet> Common()
    {
        var list = new List<ActionSet>
        {
            new("walk", Frames.Range(0, 7), WALK_AX, WALK_AY, f => Poses.Walk(f)) { Headroom = 1.35f },
            new("jump", new[] { 0 }, 0.5017976f, 0.02f, _ => Poses.Jump()),
            new("dead", null, WALK_AX, WALK_AY, _ => Poses.Ghost()),
            new("hurt", Frames.Range(0, 2), WALK_AX, WALK_AY, Poses.Hurt),
            new("fall", Frames.Range(0, 1), 0.5f, 0.1f, Poses.Fall),
            // Riding: the image's bottom sits on the dog's back, so the seat is at the bottom edge.
            new("mount", null, 0.5017976f, -0.12f, _ => Poses.Mounted()),
            new("sword", Frames.Range(1, 28), 90f / 209f, 3f / 14f, g => Poses.Combo(g - 1, 28, SwordStrikes)) { ShownScale = 1.5f },
            new("swordstrong", Frames.Range(0, 4), 0.44632977f, 10f / 87f, f => Poses.Swing(f / 4f, 0.85f, true)) { ShownScale = 1.5f },
            new("staff", Frames.Range(1, 30), 11f / 30f, 5f / 31f, g => Poses.Combo(g - 1, 30, StaffStrikes)) { ShownScale = 1.5f },
            new("staffstrong", Frames.Range(0, 5), 139f / 438f, 30f / 181f, f => Poses.Chop(f / 5f, 0.6f)) { ShownScale = 1.5f },
            new("dagger", Frames.Range(1, 21), 41f / 78f, 2f / 15f, g => Poses.Combo(g - 1, 21, DaggerStrikes)) { ShownScale = 1.5f },
            new("daggerstrong", Frames.Range(0, 4), 0.5f, 20f / 103f, f => Poses.Stab(f / 4f, 0.75f)) { ShownScale = 1.5f },
        };
        return list;
    }

    /// <summary>Spell frames 0..2 with a glow gathering between the hands; shown enlarged by <paramref name="shown"/>.</summary>
    public static ActionSet Spell(Look look, SKColor glow, float shown) => new("spell", Frames.Range(0, 2), WALK_AX, WALK_AY, Poses.Spell)
    {
        ShownScale = shown,
        Over = (c, f, u, fx, fy) =>
        {
            var j = Rig.Solve(look, Poses.Spell(f), u, fx, fy);
            float r = u * (0.06f + 0.05f * f);
            Glow(c, (j.HandF.X + j.HandB.X) / 2, (j.HandF.Y + j.HandB.Y) / 2 - r * 0.5f, r, glow);
        },
    };

    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 1.8f,
            new[] { SKColors.White, color.WithAlpha(200), color.WithAlpha(0) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 1.8f, p);
    }
}
