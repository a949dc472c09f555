// Stand-in for the canvas screen's controller. Nothing makes it yet, so the screen runs its sprite-drawn form; the
// screen's canvas layout brings the real controller.
namespace Korvane;

public sealed class HelpMenuController
{
}
