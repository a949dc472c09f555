// The HUD's readouts at stage start: the level and experience bar (not in the betting arena, where no hero levels)
// and the difficulty's name, shown once a harder difficulty exists. Writes: txtDiff, txtLv, imgBarXP1/2 (shown).
namespace Korvane;

public partial class Game
{
    void OnStageHudShown()
    {
        bool levels = !isBetting;
        SetTextVisible(txtLv, levels);
        if (imgBarXP1 != null) imgBarXP1.enabled = levels;
        if (imgBarXP2 != null) imgBarXP2.enabled = levels;
        AddXP(0f);
    }

    void ShowDifficultyLabel()
    {
        SetText(txtDiff, Localization.Translate(diffName[Math.Clamp((int)difficulty, 1, 3)]));
        SetTextVisible(txtDiff, hasHardMode);
    }
}
