// The HUD's difficulty readout at stage start: the difficulty's name, shown once a harder difficulty exists.
// Writes: txtDiff (its text and visibility).
namespace Korvane;

public partial class Game
{
    partial void ShowDifficultyLabel()
    {
        SetText(txtDiff, Localization.Translate(diffName[Math.Clamp((int)difficulty, 1, 3)]));
        SetTextVisible(txtDiff, hasHardMode);
    }
}
