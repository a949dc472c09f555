// The weapon animation table ("Data/char1anim") computed from the hero rig: for every frame of every weapon
// animation, where the front hand (wep1) and the back hand (wep2) are and how the held weapon is turned,
// so the separate weapon sprites sit in the hands of the drawn frames.
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

public static class HeroWeaponAnim
{
    /// <summary>Weapons are shown at this size (the game adds its own type scale on top).</summary>
    const float WEAPON_SCALE = 1.15f;

    sealed record Anim(string Func, string Word, int FirstFrame, int TableFirst);

    // Table frame n of a function shows the action's sprite frame (n - TableFirst + FirstFrame).
    static readonly Anim[] Anims =
    {
        new("char1walk", "walk", 0, 1),
        new("char1sword", "sword", 1, 1),
        new("char1swordstrong", "swordstrong", 0, 1),
        new("char1staff", "staff", 1, 1),
        new("char1staffstrong", "staffstrong", 0, 1),
        new("char1dagger", "dagger", 1, 1),
        new("char1daggerstrong", "daggerstrong", 0, 1),
        new("char1attack", "attack", 0, 1),
        new("char1mount", "mount", 0, 1),
    };

    static string F(float v) => MathF.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>The whole table as JSON in the game's format.</summary>
    public static string BuildJson()
    {
        var look = HeroArt.Hero1;
        float scale = HeroArt.GameScale[1], u = HeroArt.BodyPx(1);
        var actions = HeroActions.Common();
        // Of the skills only the first hero's special shows the weapon.
        actions.Add(HeroArt.Hero1Special());
        var sb = new StringBuilder();
        sb.Append("{\n");
        for (int ai = 0; ai < Anims.Length; ai++)
        {
            var anim = Anims[ai];
            var set = actions.Find(x => x.Word == anim.Word)!;
            var frames = set.Frames ?? new[] { 0 };
            sb.Append("  \"").Append(anim.Func).Append("\": {\n");
            for (int i = 0; i < frames.Length; i++)
            {
                int f = frames[i], tableFrame = f - anim.FirstFrame + anim.TableFirst;
                float s = 1f / set.ShownScale, bu = u * s;
                // Canvas geometry as Frames.Register lays it out: feet on the anchor point.
                float hh = Frames.CanvasHeight(HeroActions.CANVAS_H, set);
                float cw = MathF.Ceiling(HeroActions.CANVAS_W * bu), ch = MathF.Ceiling(hh * bu);
                float fx = set.Ax * cw, fy = (1 - set.Ay) * ch;
                var pose = set.Pose(f);
                var j = Rig.Solve(look, pose, bu, fx, fy);
                // World units per canvas pixel: the body scale times the state's enlargement.
                float k = scale * set.ShownScale;
                // Riding: the image's bottom edge sits mountHeight above the rider's point (the game adds that).
                float groundY = anim.Word == "mount" ? ch : fy;
                sb.Append("    \"").Append(tableFrame).Append("\": {\n");
                Part(sb, "wep1", j.ElbowF, j.HandF, fx, groundY, k, pose, true);
                Part(sb, "wep2", j.ElbowB, j.HandB, fx, groundY, k, pose, false);
                sb.Append(i == frames.Length - 1 ? "    }\n" : "    },\n");
            }
            sb.Append(ai == Anims.Length - 1 ? "  }\n" : "  },\n");
        }
        sb.Append("}\n");
        return sb.ToString();
    }

    static void Part(StringBuilder sb, string name, SKPoint elbow, SKPoint hand, float fx, float groundY, float k, Pose pose, bool front)
    {
        float dx = (hand.X - fx) * k, dz = (groundY - hand.Y) * k;
        // The weapon lies along the forearm turned by the pose's weapon angle; the sprite is drawn blade up.
        float forearm = MathF.Atan2(hand.Y - elbow.Y, hand.X - elbow.X) * 180 / MathF.PI;
        float weaponAngle = float.IsNaN(pose.WeaponAngle) ? HeroArt.Hero1.CarryAngle : pose.WeaponAngle;
        float rot = forearm + (front ? weaponAngle : -70) + 90;
        while (rot > 180) rot -= 360;
        while (rot < -180) rot += 360;
        sb.Append("      \"").Append(name).Append("\": { ");
        sb.Append("\"x\": \"obj->x + ").Append(F(dx)).Append(" * obj->scaleX\", ");
        sb.Append("\"y\": \"obj->y\", ");
        sb.Append("\"z\": \"obj->z + ").Append(F(dz)).Append("\", ");
        sb.Append("\"sprite.rotation\": \"").Append(F(rot)).Append(" * obj->scaleX\", ");
        sb.Append("\"sprite.scaleX\": \"").Append(F(WEAPON_SCALE)).Append(" * obj->scaleX\", ");
        sb.Append("\"sprite.scaleY\": \"").Append(F(WEAPON_SCALE)).Append("\" }");
        sb.Append(front ? ",\n" : "\n");
    }
}
