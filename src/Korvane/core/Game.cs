// The one state holder of the game; every subsystem adds its fields and methods in its own partial file.
namespace Korvane;

public partial class Game
{
    public static Game I = null!;
}
