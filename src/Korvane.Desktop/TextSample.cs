// --text-sample: one line of real game text in each of the twelve languages, each in its own font,
// for checking by eye that no glyph is missing.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Desktop;

public static class TextSample
{
    const string SAMPLE_KEY = "STAGE_01_MAP_DESC";
    const float LINE_SIZE = 0.7f, LINE_WIDTH = 1040f;

    public static void Show(Game game)
    {
        var layer = Game.MakeLayer("LayerTextSample", game.layerRoot);
        // a dark veil over the title, so every line reads against the same ground
        var veil = game.CreateSprite(layer, "maskblack.png", 8990);
        game.PlaceSprite(veil, 550f, 370f, 0.5f, 0.5f, 8f, 8f, 0f);
        veil.color = new Color(1f, 1f, 1f, 0.8f);
        var saved = Localization.Current;
        for (int i = 0; i < Localization.LanguageNames.Length; i++)
        {
            Localization.Current = (GameLocale)i;
            var node = new Node("sample" + i, layer) { localPosition = new Vector3(30, 710 - i * 58, 0) };
            var mesh = new TextMesh(node)
            {
                Font = Localization.GetFontForLocale(i) ?? SpriteDB.GetFont(null),
                fontSize = 40,
                characterSize = LINE_SIZE,
                anchor = 0,
                sortingOrder = 9000,
            };
            mesh.Text = Localization.LanguageNames[i] + "  " + Localization.Get(SAMPLE_KEY).Replace('\n', ' ');
            // a long line shrinks to stay inside the window
            float width = mesh.LocalSize.X;
            if (width > LINE_WIDTH) mesh.characterSize = LINE_SIZE * LINE_WIDTH / width;
        }
        Localization.Current = saved;
    }
}
