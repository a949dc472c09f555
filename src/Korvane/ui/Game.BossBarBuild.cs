// The sprite-drawn boss bar of the in-game HUD with its name text, and the betting arena's fighter bars.
// Writes: bossBar1, bossBar2, txtBossBar, fighterBar, txtFighterBar, bossBar2ScaleX.

namespace Korvane;

public partial class Game
{
    const float FIGHTER_NAME_HEIGHT = 62f;

    /// <summary>The boss bar fill's x scale at full health.</summary>
    public float bossBar2ScaleX;
    /// <summary>The two sides' fighter names over their bars, left (0) and right (1); the betting arena shows them.</summary>
    public readonly TextObj?[] txtFighterBar = new TextObj?[2];

    void BuildBossBarHUD()
    {
        bossBar1 = HudSprite("uibossbar1.png", 300f, 700f, 0f, 1f, 2f, 2f, 8000);
        bossBar2 = HudSprite("uibossbar2.png", 300f, 700f, 0f, 1f, 2f, 2f, 8001);
        bossBar2ScaleX = 2f;
        txtBossBar = CreateText("txtBossBar", layerUI, "miniwaku0", "BOSSNAME", 340f, 51f, 0f, 1f, 8002);
        SetTextScale(txtBossBar, 0.4f, 0.4f);
        for (int d = 0; d <= 1; d++)
        {
            // the left side (d 0) is drawn mirrored so that it grows toward the left edge
            float e = d == 0 ? -1f : 1f;
            var frame = HudSprite("uibossbar1.png", 550f + 50f * e, 690f, 0f, 1f, 1.6f * e, 2f, 8000);
            var fill = HudSprite("uibossbar2.png", 550f + 54f * e, 686f, 0f, 1f, 1.6f * e, 2f, 8001);
            frame.enabled = fill.enabled = false;
            fighterBar[2 * d] = frame;
            fighterBar[2 * d + 1] = fill;
            var name = CreateTextDynamic("txtFighterBar" + d, layerUI, STAGE_TITLE_FONT, "BOSSNAME", d == 0 ? 140f : 960f, 61f, d, 1f, 8002, FIGHTER_NAME_HEIGHT);
            SetTextScale(name, 0.32f, 0.35f);
            AddTextOutline(name, 0f, 0f, 0f, 1f, STAGE_TITLE_OUTLINE);
            SetTextVisible(name, false);
            txtFighterBar[d] = name;
        }
    }
}
