// The player's settings that the save record keeps besides the sound, joystick and drag fields.
// Writes: controlSizeSmall, layoutSwapAB, languageIndex.
namespace Korvane;

public partial class Game
{
    public bool controlSizeSmall;
    /// <summary>Buttons A and B swap places.</summary>
    public bool layoutSwapAB;
    /// <summary>A GameLocale, 0 to 11.</summary>
    public int languageIndex;
}
