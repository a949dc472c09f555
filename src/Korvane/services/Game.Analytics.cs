// The shell's state changes as analytics screen views.
// Writes no field of Game.
namespace Korvane;

public partial class Game
{
    void OnScreenView(int state) => AnalyticsManager.ScreenView(state);
}
