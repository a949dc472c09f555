// Menu buttons shared by several screens: back, help, settings, gallery, OK and cancel, page arrows, start.
// Language-neutral symbols where the same picture serves Yes/No and OK boxes.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class ButtonsArt : IArtModule
{
    const string M = "ui.buttons";

    public void Register()
    {
        UiKit.Add(M, "btnback", 100, 100, c => Round(c, 100, Orange, Glyph.Back));
        UiKit.Add(M, "btnhelp", 90, 90, c => Round(c, 90, Purple, Glyph.Question));
        UiKit.Add(M, "btnsettings", 90, 90, c => Round(c, 90, Teal, Glyph.Gear, Cream));
        UiKit.Add(M, "btngallery", 90, 90, c => Round(c, 90, Pink, Glyph.Picture));
        UiKit.Add(M, "btnpause", 80, 80, c => Round(c, 80, Blue, Glyph.Pause));
        UiKit.Add(M, "btnok", 180, 70, c => Symbol(c, 180, 70, Green, Glyph.Check, White));
        UiKit.Add(M, "btncancel", 180, 70, c => Symbol(c, 180, 70, Red, Glyph.Cross, White));
        UiKit.Add(M, "btnprevious", 80, 70, c => Symbol(c, 80, 70, Gold, Glyph.ArrowLeft, White));
        UiKit.Add(M, "btnnext", 80, 70, c => Symbol(c, 80, 70, Gold, Glyph.ArrowRight, White));
        UiKit.Add(M, "btnstart", 256, 100, c => UiKit.Button(c, new SKRect(2, 2, 254, 98), Green, "START", 50));
        UiKit.Add(M, "btnsquare", 121, 121, c => UiKit.Button(c, new SKRect(2, 2, 119, 119), Slate, radius: 24));
    }

    /// <summary>A round button with a pictogram.</summary>
    public static void Round(SKCanvas c, float size, SKColor color, Glyph g, SKColor? tint = null)
    {
        float r = size / 2 - 2;
        UiKit.RoundButton(c, size / 2, size / 2, r, color);
        Icons.Draw(c, g, size / 2, size / 2 - size * 0.04f, size * 0.56f, tint ?? White);
    }

    /// <summary>A pill button with a pictogram instead of a caption.</summary>
    public static void Symbol(SKCanvas c, float w, float h, SKColor color, Glyph g, SKColor tint)
    {
        UiKit.Button(c, new SKRect(2, 2, w - 2, h - 2), color);
        Icons.Draw(c, g, w / 2, h / 2 - h * 0.06f, h * 0.58f, tint);
    }
}
