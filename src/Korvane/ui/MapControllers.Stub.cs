// Stand-ins for the canvas world map's and story's controllers: only what Game's screen ticks call on them. Nothing
// makes them yet, so both screens run their sprite-drawn forms; the canvas layouts bring the real controllers.
using Korvane.Platform;

namespace Korvane;

public sealed class WorldMapMenuController
{
    public Node node = null!;
    public void OnEnter() { }
    public void RefreshSpecialIcons() { }
    public void Tick() { }
    public void SetInputEnabled(bool on) { }
}

public sealed class StoryMenuController
{
    public void OnEnter() { }
    public void SetInputEnabled(bool on) { }
}
