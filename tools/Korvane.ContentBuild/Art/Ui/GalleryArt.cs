// The gallery: a museum wall behind a long strip of framed paintings of every stage, in two halves
// that scroll side by side.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Registers the gallery wall and two long strips of framed stage pictures, giving UiKit.Add a size
/// and a painter for each. Both strips share the Strip painter, which takes the first stage number:
/// the first strip shows stages 1 to 7, the second 8 to 14. StageNames is indexed by that same
/// number, so the strips, PER_STRIP and the name list have to change together.
/// </summary>
public sealed class GalleryArt : IArtModule
{
    const string M = "ui.gallery";
    const int STRIP_W = 2000, STRIP_H = 340, PER_STRIP = 7;
    /// <summary>
    /// Slot 0 is blank so that stage numbers, which start at 1, index the array directly.
    /// </summary>
    static readonly string[] StageNames =
    {
        "", "HIGH CREEK", "OLD VILLAGE", "BARKING FOREST", "ELZAR'S BRIDGE", "MINES OF YURIA", "DESERT CITY", "A GIANT OWL",
        "GRAVEYARD", "SCAR'S KEEP", "VAULT OF SECRETS", "THE BLACK SEA", "CAVERN OF COLD", "BELLY OF THE BEAST", "THE BLACK CASTLE",
    };

    public void Register()
    {
        UiKit.Add(M, "gallerybg", 550, 370, Wall);
        UiKit.Add(M, "gallery", STRIP_W, STRIP_H, c => Strip(c, 1));
        UiKit.Add(M, "gallery2", STRIP_W, STRIP_H, c => Strip(c, 1 + PER_STRIP));
    }

    static void Wall(SKCanvas c)
    {
        FillVertical(c, new SKRect(0, 0, 550, 370), new SKColor(120, 40, 56), new SKColor(80, 26, 40));
        using (var stripe = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 200, 16) })
            for (int x = 0; x < 550; x += 22) c.DrawRect(x, 0, 11, 370, stripe);
        // Wainscot and the picture rail the paintings hang from.
        using (var panel = new SKPath()) { panel.AddRect(new SKRect(0, 340, 550, 370)); FillOutlined(c, panel, Wood, 2.5f); }
        using (var rail = new SKPath()) { rail.AddRect(new SKRect(0, 56, 550, 62)); FillOutlined(c, rail, Gold, 2); }
        for (int i = 0; i < 6; i++) Glow(c, 45 + i * 92, 64, 60, new SKColor(255, 230, 170, 40));
        Text(c, "GALLERY", 290, 42, 30, Gold, shadow: 2);
    }

    static void Strip(SKCanvas c, int firstStage)
    {
        // The cast keeps the fraction: 2000 / 7 is about 285.7. A frame is 276 wide, so neighbours
        // stand nearly 10 apart.
        float pitch = STRIP_W / (float)PER_STRIP;
        for (int i = 0; i < PER_STRIP; i++)
        {
            int stage = firstStage + i;
            float cx = pitch * (i + 0.5f);
            var art = new SKRect(cx - 124, 28, cx + 124, 258);
            // Cords up to the rail, the gilded frame, the painting and its name plate.
            Line(c, cx - 60, 0, art.Left + 40, art.Top, 2, new SKColor(60, 40, 30));
            Line(c, cx + 60, 0, art.Right - 40, art.Top, 2, new SKColor(60, 40, 30));
            using (var frame = RoundRect(new SKRect(art.Left - 14, art.Top - 14, art.Right + 14, art.Bottom + 14), 8))
            {
                DropShadow(c, frame, 5, 8, 6, 120);
                FillOutlined(c, frame, Gold, 3);
                Gloss(c, frame, 90, 0.4f);
            }
            using (var inner = RoundRect(art, 3))
            {
                // The clip holds scenery and figures inside the rounded opening. It is lifted
                // before the stroke, which would otherwise lose its outer half.
                c.Save();
                c.ClipPath(inner, SKClipOperation.Intersect, true);
                Scenery.Paint(c, art, stage, i + 7);
                if (stage == 1 || stage == 14)
                    for (int h = 0; h < 4; h++) Figures.Draw(c, Figures.Hero(h + 1), art.Left + 60 + h * 42, art.Bottom - 6, 78, stage == 14);
                c.Restore();
                Stroke(c, inner, 3);
            }
            // The plate starts at 286, below the frame's lower edge at 258 + 14 = 272.
            UiKit.Badge(c, new SKRect(cx - 90, 286, cx + 90, 316), Darken(Wood, 0.25f), StageNames[stage], 17);
        }
    }
}
