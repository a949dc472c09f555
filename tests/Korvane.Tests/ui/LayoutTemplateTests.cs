// Layout templates over the sprite-drawn screens: nodes matched by name in order, buttons and texts brought up to date
// so that presses land where the pictures now are, sprites swapped only when they exist, canvas-bound HUD buttons and
// canvases left alone, and broken templates or unknown names logged and skipped.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Gives SettingsGame a small JSON template and compares the resulting nodes with the button and
/// text records that belong to them. Both sides matter: the node is what is seen, while the record
/// is what SetButtonPos later places the node from. Template wraps child entries in a root,
/// WithTemplate serves the text while the game is built, and Child picks a node by name. Some tests
/// call ApplyUILayout again on the running game, where its result tells whether a template was
/// applied. Problems are checked through Log.Recent, so the exact message texts count.
/// </summary>
public class LayoutTemplateTests
{
    /// <summary>
    /// The entries are pasted in as raw JSON, so several of them must already be joined by commas.
    /// </summary>
    static string Template(string children) => "{ \"name\": \"ScreenSettings\", \"children\": [ " + children + " ] }";

    static SettingsGame WithTemplate(string? text, string path = "UI/ScreenSettings")
    {
        // A null text leaves the path unserved, which differs from serving a broken text: a
        // missing template is not logged.
        var served = new Dictionary<string, string>();
        if (text != null) served[path] = text;
        return new SettingsGame(layouts: false, served: served);
    }

    /// <summary>
    /// nth counts from 0 among the layer's direct children of that name; ElementAt throws if there
    /// are too few.
    /// </summary>
    static Node Child(Node layer, string name, int nth = 0) => layer.children.Where(c => c.name == name).ElementAt(nth);

    [Fact]
    public void A_moved_button_is_pressed_where_its_picture_now_is()
    {
        using var s = WithTemplate(Template("{ \"name\": \"spr_btnback.png\", \"pos\": [900, 120], \"scale\": [1.5, 1.5] }"));
        var g = s.game;
        var node = Child(g.layerSettings, "spr_btnback.png");
        Assert.Equal(new Vector3(900f, 120f, 0f), node.localPosition);
        Assert.Equal(1.5f, g.btnBackSettings!.scaleX);
        Assert.Equal(new Vector2(900f, 120f), SettingsGame.Centre(g.btnBackSettings));
        // SetButtonPos works from the record, so an unmoved node shows that the template changed
        // the record too and not just the picture.
        g.SetButtonPos(g.btnBackSettings);   // a later placement puts it where the template did
        Assert.Equal(900f, node.localPosition.X, 3);
        Assert.Equal(120f, node.localPosition.Y, 3);
        s.EnterSettings();
        // The state must stay ST_SETTINGS, which shows that the press area has left the old place
        // along with the picture.
        s.host.Click(60f, 635f);   // where it was built: nothing there now
        Assert.Equal(Defines.ST_SETTINGS, g.currentState);
        s.host.Click(900f, 120f);
        Assert.Equal(Defines.ST_TITLE, g.currentState);
        Assert.DoesNotContain(Log.Recent, m => m.Contains("[UI]"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Nodes_of_one_name_are_taken_in_order_and_the_rest_stay_put(int entries)
    {
        // the more-games button and the rate entry both show "btnmoregames.png"
        string one = "{ \"name\": \"spr_btnmoregames.png\", \"pos\": [100, 100] }";
        string two = "{ \"name\": \"spr_btnmoregames.png\", \"pos\": [300, 100] }";
        using var s = WithTemplate(Template(entries == 1 ? one : one + ", " + two));
        var g = s.game;
        Assert.Equal(new Vector2(100f, 100f), SettingsGame.Centre(g.btnMoreGamesSettings!));
        // With one entry only the first node of the name moves, and the second keeps its built
        // centre: 910 + 90 = 1000 across and 740 - 422 - 45 = 273 up.
        var rate = SettingsGame.Centre(g.btnRateSettings!);
        if (entries == 2) Assert.Equal(new Vector2(300f, 100f), rate);
        else Assert.Equal(new Vector2(910f + 90f, 740f - (530f - 90f - 18f) - 45f), rate);
    }

    [Fact]
    public void A_template_sprite_replaces_the_built_one_only_when_it_exists()
    {
        // One entry names an existing picture and the other an unknown one, so the swap and the
        // refusal are seen side by side.
        using var s = WithTemplate(Template(
            "{ \"name\": \"spr_credits.png\", \"sprite\": \"btnhelp\", \"order\": 8100 }, " +
            "{ \"name\": \"spr_btnbgm.png\", \"sprite\": \"nosuchpicture\", \"order\": 8300 }"));
        var g = s.game;
        var credits = (SpriteRenderer)Child(g.layerSettings, "spr_credits.png").drawable!;
        Assert.Equal("btnhelp", credits.sprite!.name);
        Assert.Equal(8100, credits.sortingOrder);
        var bgm = g.btnBGM!.sr!;
        Assert.Equal("btnbgm", bgm.sprite!.name);
        Assert.Equal(8300, bgm.sortingOrder);   // the order is the template's all the same
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout template UI/ScreenSettings: sprite 'nosuchpicture'"));
    }

    [Fact]
    public void A_text_node_moves_its_record_and_its_own_parts_are_never_matched()
    {
        // The nested entry names the text's own outline. It must neither move that node to (50,
        // 50) nor be logged as unknown.
        using var s = WithTemplate(Template(
            "{ \"name\": \"txt_txtRateSettings\", \"pos\": [200, 300], \"children\": [ { \"name\": \"outline\", \"pos\": [50, 50] } ] }"));
        var t = s.game.txtRateSettings!;
        Assert.Equal(200f, t.x);
        Assert.Equal(300f, t.y);
        Assert.Equal(new Vector3(200f, 300f, -1f), t.go!.localPosition);   // its depth kept
        Assert.Equal(Vector3.Zero, t.go.Find("outline")!.localPosition);
        Assert.DoesNotContain(Log.Recent, m => m.Contains("[UI]"));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-120f)]
    [InlineData(270f)]   // brought into (-180, 180]: -90
    public void A_turned_button_keeps_its_place_through_the_record(float angle)
    {
        // The angle is written in the invariant culture, so that the machine's own number format
        // cannot get into the JSON.
        using var s = WithTemplate(Template("{ \"name\": \"spr_btnbgm.png\", \"pos\": [400, 500], \"rotation\": " +
            angle.ToString(System.Globalization.CultureInfo.InvariantCulture) + " }"));
        var g = s.game;
        var b = g.btnBGM!;
        // 270 becomes 270 - 360 = -90, the same direction within the range; 30 and -120 stay as
        // they are.
        float a = angle > 180f ? angle - 360f : angle;
        // The record turns the opposite way from the node: a node at 30 has rot -30, and one given
        // 270 has rot 90.
        Assert.Equal(-a, b.rot, 3);
        var node = b.sr!.node;
        // Placing the button again from its record must give back the template's place and angle.
        // A wrong sign or a position not corrected for the turn would show here.
        g.SetButtonPos(b);
        Assert.Equal(400f, node.localPosition.X, 2);
        Assert.Equal(500f, node.localPosition.Y, 2);
        Assert.Equal(a, node.rotationZ, 2);
    }

    [Fact]
    public void Unknown_names_are_logged_and_the_rest_of_the_template_still_applies()
    {
        // The unknown name comes first, so a template abandoned at that point would leave the
        // sound button unmoved.
        using var s = WithTemplate(Template(
            "{ \"name\": \"spr_nothing.png\", \"pos\": [1, 1] }, { \"name\": \"spr_btnsfx.png\", \"pos\": [640, 360] }"));
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout template UI/ScreenSettings: no node 'spr_nothing.png' under 'LayerSettings'"));
        Assert.Equal(new Vector2(640f, 360f), SettingsGame.Centre(s.game.btnSFX!));
    }

    [Fact]
    public void A_broken_template_is_logged_and_changes_nothing_and_a_missing_one_says_nothing()
    {
        // This is valid JSON, but its root is an array and not an object, which counts as
        // malformed.
        using var s = WithTemplate("[1, 2, 3]");
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout template UI/ScreenSettings is malformed"));
        // This is the built centre, 190 + 70 = 260 across and 740 - 280 - 60 = 400 up.
        Assert.Equal(new Vector2(190f + 70f, 740f - 280f - 60f), SettingsGame.Centre(s.game.btnBGM!));
        // The malformed message is cleared first, because the three calls below must log nothing:
        // a name without a template, no layer, and an empty name. Each of them returns false.
        Log.ClearRecent();
        Assert.False(s.game.ApplyUILayout(s.game.layerSettings, "ScreenNobodyMade"));
        Assert.False(s.game.ApplyUILayout(null, "ScreenSettings"));
        Assert.False(s.game.ApplyUILayout(s.game.layerSettings, ""));
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void A_hud_button_bound_to_the_canvas_and_a_canvas_under_a_layer_are_left_alone()
    {
        // The shipped HUD canvas is served next to the template so that the A button gets bound to
        // it.
        var served = new Dictionary<string, string>
        {
            ["UI/HudCanvas"] = SettingsGame.Shipped("UI/HudCanvas"),
            ["UI/ScreenHud"] = "{ \"name\": \"ScreenHud\", \"children\": [ { \"name\": \"spr_btna.png\", \"pos\": [10, 10], \"scale\": [3, 3] } ] }",
        };
        using var s = new SettingsGame(layouts: false, served: served);
        var g = s.game;
        var a = g.btnA!;
        // The test depends on this: an unbound button would be moved by the template like any
        // other.
        Assert.True(a.IsBound);
        var node = a.sr!.node;
        // The node's state and the record are copied before the call, so that both can be compared
        // after it.
        var (pos, scale, x, y) = (node.localPosition, node.localScale, a.x, a.y);
        // True means that the template was applied as a whole, even though its one entry changes
        // nothing on the bound button.
        Assert.True(g.ApplyUILayout(g.layerUI, "ScreenHud"));
        Assert.Equal(pos, node.localPosition);
        Assert.Equal(scale, node.localScale);
        Assert.Equal((x, y), (a.x, a.y));

        // The canvas and its child are hung under the layer by hand, with names that the template
        // below will ask for.
        var canvas = new Canvas("Overlay", 8000);
        canvas.SetParent(g.layerSettings);
        var inner = new RectNode("spr_inside", canvas);
        // The template enters the dictionary after the game was built and is still found, since
        // the text is looked up when ApplyUILayout is called.
        served["UI/ScreenSettings"] = Template("{ \"name\": \"Overlay\", \"pos\": [5, 5], \"children\": [ { \"name\": \"spr_inside\", \"pos\": [9, 9] } ] }");
        Assert.True(g.ApplyUILayout(g.layerSettings, "ScreenSettings"));
        // Both stay at zero: a match would have moved the canvas to (5, 5) and its child to (9,
        // 9).
        Assert.Equal(Vector3.Zero, canvas.localPosition);
        Assert.Equal(Vector3.Zero, inner.localPosition);
    }
}
