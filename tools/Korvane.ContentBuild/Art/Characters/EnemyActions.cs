// Action sets of the enemy and ally kinds: the reactions every fighter can show and the attack words
// of the generic moves, with the anchors those states place them by.
namespace Korvane.ContentBuild.Art.Characters;

public static class EnemyActions
{
    public const float CANVAS_W = 1.7f, CANVAS_H = 1.45f;
    static readonly float[] StaffStrikes = { 0.3f, 0.95f };
    static readonly float[] SwordStrikes = { 0.16f, 0.46f, 0.77f };

    /// <summary>What any fighter may be shown doing: walking, staggering, falling, lying, jumping, rolling, blocking, riding.</summary>
    public static List<ActionSet> Reactions() => new()
    {
        new("walk", Frames.Range(0, 7), 0.5f, 0.1f, f => Poses.Walk(f)) { Headroom = 1.3f },
        new("hurt", Frames.Range(0, 2), 0.5f, 0.1f, Poses.Hurt),
        new("fall", Frames.Range(0, 1), 0.5f, 0.1f, Poses.Fall),
        new("corpse", null, 0.5f, 0.1f, _ => Poses.Lying(true)),
        new("dead", null, 0.5f, 0.1f, _ => Poses.Ghost()),
        new("jump", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Jump()),
        // A roll or somersault is drawn about the image centre, which the state places at the body.
        new("flip", new[] { 0 }, 0.5f, 0.5f, _ => Poses.Roll()) { Headroom = 0.7f },
        new("block", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Blocking()),
        new("mount", null, 0.5017976f, -0.1f, _ => Poses.Mounted()),
    };

    public static ActionSet Staff() => new("staff", Frames.Range(0, 7), 0.36f, 0.22f, f => Poses.Combo(f, 8, StaffStrikes));
    public static ActionSet HeavyStaff() => new("staff", Frames.Range(0, 7), 0.3f, 0.2f, f => f < 3 ? Poses.Swing(f / 6f, 0.5f) : Poses.Chop((f - 3) / 4f, 0.5f));
    public static ActionSet Sword() => new("sword", Frames.Range(0, 13), 0.4f, 0.25f, f => Poses.Combo(f, 14, SwordStrikes));
    public static ActionSet SwordStrong() => new("swordstrong", Frames.Range(0, 2), 0.3f, 0.2f, f => f switch { 0 => Poses.Crouching(), 1 => Poses.Swing(0.3f, 0.5f, true), _ => Poses.Swing(0.55f, 0.5f, true) });
    public static ActionSet Arrow() => new("arrow", Frames.Range(0, 4), 0.5f, 0.1f, f => Poses.BowShot(f / 4f));
    public static ActionSet JumpAttack() => new("jumpattack", Frames.Range(0, 2), 0.5f, 0.1f, Poses.JumpSlash);
    public static ActionSet Barge() => new("barge", Frames.Range(0, 4), 0.5f, 0.1f, Poses.Charge);
    public static ActionSet Swipe(int last) => new("attack", Frames.Range(0, last), 0.5f, 0.1f, f => Poses.Swipe(f / (float)last));
    public static ActionSet Spell() => new("spell", Frames.Range(0, 1), 0.5f, 0.1f, f => Poses.Spell(f + 1));
    public static ActionSet Harpoon() => new("harpoon", Frames.Range(0, 2), 0.25f, 0.15f, f => Poses.Stab(f / 2f * 0.6f, 0.5f));
    public static ActionSet Whip() => new("whip", Frames.Range(0, 5), 0.3f, 0.15f, f => Poses.Swing(f / 5f, 0.45f));
    public static ActionSet Chuck(int last) => new("chuck", Frames.Range(0, last), 0.5f, 0.1f, f => Poses.Swing(f / (float)last, 0.6f, true));
    public static ActionSet Breath() => new("breath", Frames.Range(0, 2), 0.5f, 0.1f, f => f == 0 ? Poses.Crouching() : Poses.Spell(f + 0));
}
