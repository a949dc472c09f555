// The message box panel (drawn at scale 2 behind the message text and its OK / cancel buttons), and the canvas box's
// plain answer buttons, which carry their caption (Yes, No, OK) as a label instead of a pictogram.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class MessageBoxArt : IArtModule
{
    const string M = "ui.msgbox";

    public void Register()
    {
        UiKit.Add(M, "uimessagebox", 280, 165, c =>
        {
            using (var shadow = RoundRect(new SKRect(8, 10, 276, 162), 20)) DropShadow(c, shadow, 0, 3, 5, 120);
            UiKit.Panel(c, new SKRect(3, 3, 277, 160), Slate, Gold, 20, 7);
            // Corner studs and a faint inner glow under the message.
            Glow(c, 140, 62, 120, new SKColor(255, 255, 255, 22));
            foreach (var (x, y) in new[] { (14f, 14f), (266f, 14f), (14f, 149f), (266f, 149f) })
                using (var stud = Circle(x, y, 4)) FillOutlined(c, stud, Lighten(Gold, 0.3f), 1.5f);
        });
        UiKit.Add(M, "uimsgboxok", 180, 70, c => UiKit.Button(c, new SKRect(2, 2, 178, 68), Green));
        UiKit.Add(M, "uimsgboxcancel", 180, 70, c => UiKit.Button(c, new SKRect(2, 2, 178, 68), Red));
    }
}
