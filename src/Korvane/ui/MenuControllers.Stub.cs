// Stand-ins for the canvas screens' controllers: only what Game's screen ticks call on them. Nothing makes them yet,
// so every screen runs its sprite-drawn form; the canvas layouts bring the real controllers.
using Korvane.Platform;

namespace Korvane;

public sealed class TitleMenuController
{
    public void UpdateLayout(float difficulty) { }
}

public sealed class SelectMenuController
{
    public Node node = null!;
}

public sealed class GalleryMenuController
{
    public void OnEnter() { }
    public void Tick() { }
}

public sealed class HelpMenuController
{
}
