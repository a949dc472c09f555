// --text-sample: one line of real game text in each of the twelve languages, each in its own font,
// for checking by eye that no glyph is missing.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Desktop;

public static class TextSample
{
    const string SAMPLE_KEY = "STAGE_01_MAP_DESC";

    public static void Show(Game game)
    {
        var layer = Game.MakeLayer("LayerTextSample", game.layerRoot);
        var saved = Localization.Current;
        for (int i = 0; i < Localization.LanguageNames.Length; i++)
        {
            Localization.Current = (GameLocale)i;
            var node = new Node("sample" + i, layer) { localPosition = new Vector3(30, 710 - i * 58, 0) };
            var mesh = new TextMesh(node)
            {
                Font = Localization.GetFontForLocale(i) ?? SpriteDB.GetFont(null),
                fontSize = 40,
                characterSize = 0.7f,
                anchor = 0,
                sortingOrder = 9000,
            };
            mesh.Text = Localization.LanguageNames[i] + "  " + Localization.Get(SAMPLE_KEY).Replace('\n', ' ');
        }
        Localization.Current = saved;
    }
}
