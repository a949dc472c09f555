// The world map: the map picture with every stage's place, the stage and arena buttons (open and locked),
// the ending button and the framed picture of each stage shown under the map.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class WorldMapArt : IArtModule
{
    const string M = "ui.worldmap";
    public static readonly int[] StageIds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 };

    public void Register()
    {
        foreach (int id in StageIds)
        {
            int stage = id;
            UiKit.Add(M, "worldmapthumb" + stage, 176, 140, c => Thumb(c, stage));
        }
    }

    static void Thumb(SKCanvas c, int stage)
    {
        var outer = new SKRect(2, 2, 174, 138);
        using (var frame = RoundRect(outer, 10)) FillOutlined(c, frame, Wood);
        var inner = new SKRect(9, 9, 167, 131);
        using (var clip = RoundRect(inner, 6))
        {
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Scenery.Paint(c, inner, stage);
            c.Restore();
            UiKit.InnerShadow(c, clip, 5, 110);
            Stroke(c, clip, 2.5f);
        }
    }
}
