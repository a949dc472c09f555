// Registers every stage picture: the five layers of each stage ("bg" + stage + "_sky", "_far", "_mid", "_ground",
// "_front"; each 1100 world units wide, drawn at half resolution) and the props and animated scenery of each stage.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public sealed class StageArt : IArtModule
{
    const string MODULE = "Stages";
    /// <summary>Layers are drawn at half resolution: two world units per pixel.</summary>
    const float LAYER_PPU = 0.5f;
    public const int LAYER_W = 550;
    public static readonly (string Name, int H)[] Layers = { ("sky", 370), ("far", 190), ("mid", 230), ("ground", 230), ("front", 120) };

    public void Register()
    {
        foreach (var t in StageThemes.All)
        {
            var theme = t;
            string p = "bg" + t.Id + "_";
            Layer(p + "sky", 370, c => StagePainter.Sky(c, theme, LAYER_W, 370));
            Layer(p + "far", 190, c => StagePainter.FarLayer(c, theme, LAYER_W, 190));
            Layer(p + "mid", 230, c => StagePainter.MidLayer(c, theme, LAYER_W, 230));
            Layer(p + "ground", 230, c => StagePainter.GroundLayer(c, theme, LAYER_W, 230));
            Layer(p + "front", 120, c => StagePainter.FrontLayer(c, theme, LAYER_W, 120));
        }
        StageProps.Register();
        Stage12Art.Register();
        Stage13Art.Register();
        Stage14Art.Register();
        Stage101Art.Register();
        ArenaArt.Register();
    }

    static void Layer(string name, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, LAYER_W, h, draw, LAYER_PPU);
}
