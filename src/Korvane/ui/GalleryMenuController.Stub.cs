// Stand-in for the canvas screen's controller: only what Game's screen tick calls on it. Nothing makes it yet, so the
// screen runs its sprite-drawn form; the screen's canvas layout brings the real controller.
using Korvane.Platform;

namespace Korvane;

public sealed class GalleryMenuController
{
    public void OnEnter() { }
    public void Tick() { }
}
