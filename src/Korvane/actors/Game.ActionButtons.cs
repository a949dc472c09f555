// The four action buttons in play: which are held (fingers or keys), their hit area and tint, and the combo and magic
// charge gauges with their overlays. Writes: chargeRatioAB, chargeRatioC, the buttons' tints and overlay pictures.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const float CHARGE_MAX = 0.99f;
    /// <summary>A gauge at this level is ready to spend.</summary>
    public const float CHARGE_READY = 0.96f;
    public const float CHARGE_AB_PER_TICK = 1f / 360f;
    public const float CHARGE_C_PER_TICK = 1f / 2400f;
    public const int CHARGE_STEPS = 20;
    static readonly Color HeldTint = new(1f, 1f, 1f, 100f / 255f);
    static readonly string[] ChargeSprites = BuildChargeSprites();

    /// <summary>Combo gauge, 0 to 0.99.</summary>
    public float chargeRatioAB;
    /// <summary>Magic gauge, 0 to 0.99.</summary>
    public float chargeRatioC;

    static string[] BuildChargeSprites()
    {
        var names = new string[CHARGE_STEPS];
        for (int i = 0; i < CHARGE_STEPS; i++) names[i] = "btncharge_" + i + ".png";
        return names;
    }

    /// <summary>The button is held this tick by its key or by any finger on it.</summary>
    public bool PressingButton(UIButton? b)
    {
        if (b == null || !b.visible) return false;
        switch (b.name)
        {
            case "btnA": if (keyboardA) return true; break;
            case "btnB": if (keyboardB) return true; break;
            case "btnC": if (keyboardC) return true; break;
            case "btnCombo": if (keyboardCombo) return true; break;
        }
        float r = dragRatio != 0f ? dragRatio : 1f;
        for (int i = 0; i < 3; i++)
        {
            long id = touchID[i];
            if (id > 0 && id != KEYBOARD_TOUCH_ID && HitArea(b, tx[i] / r, ty[i] / r, 0f)) return true;
        }
        return false;
    }

    /// <summary>Tints the button's canvas image when bound, else its sprite.</summary>
    public void SetButtonColor(UIButton? b, Color c)
    {
        if (b == null) return;
        if (b.hud != null) b.hud.color = c;
        else if (b.sr != null) b.sr.color = c;
    }

    void TintActionButtons()
    {
        SetButtonColor(btnA, Color.white);
        SetButtonColor(btnB, Color.white);
        SetButtonColor(btnC, Color.white);
        SetButtonColor(btnCombo, Color.white);
        if (PressingButton(btnC)) SetButtonColor(btnC, HeldTint);
        if (PressingButton(btnA)) SetButtonColor(btnA, HeldTint);
        if (PressingButton(btnB)) SetButtonColor(btnB, HeldTint);
        if (PressingButton(btnCombo)) SetButtonColor(btnCombo, HeldTint);
    }

    /// <summary>Whether a design point lies on the button's rectangle grown by range + 10 in x and 10 in y.</summary>
    public bool HitArea(UIButton? b, float x, float y, float range)
    {
        if (b?.sr == null || !b.visible) return false;
        var img = b.hud?.img;
        if (img == null && !b.sr.enabled) return false;
        if (!(img?.node ?? b.sr.node).activeInHierarchy) return false;
        float left, right, bottom, top;
        if (img != null)
        {
            var rect = (RectNode)img.node;
            var c = DesignCentre(rect);
            var size = RectSize(rect);
            float u = HudCanvasUnit;
            float hw = size.X * MathF.Abs(b.scaleX) * 0.5f * u, hh = size.Y * MathF.Abs(b.scaleY) * 0.5f * u;
            left = c.X - hw; right = c.X + hw; bottom = c.Y - hh; top = c.Y + hh;
        }
        else
        {
            var s = b.sr.sprite;
            float w = (s == null ? 1f : s.UnitWidth) * MathF.Abs(b.scaleX);
            float h = (s == null ? 1f : s.UnitHeight) * MathF.Abs(b.scaleY);
            left = b.x - w * MathF.Abs(b.anchorX);
            right = left + w;
            bottom = 740f - b.y - h * MathF.Abs(b.anchorY);
            top = bottom + h;
        }
        return left - (range + 10f) < x && x < right + (range + 10f) && bottom - 10f < y && y < top + 10f;
    }

    /// <summary>One tick of both gauges; their overlays show the fill in twenty steps and glow when ready.</summary>
    void FillChargeGauges(Obj hero)
    {
        chargeRatioAB = MathF.Min(CHARGE_MAX, chargeRatioAB + CHARGE_AB_PER_TICK);
        chargeRatioC = MathF.Min(CHARGE_MAX, chargeRatioC + CHARGE_C_PER_TICK);
        SetTexture(btnChargeCombo, ChargeSprites[ChargeStep(chargeRatioAB)]);
        SetTexture(btnChargeC, ChargeSprites[ChargeStep(chargeRatioC)]);
        bool alive = hero.hp > 0f;
        if (btnComboReady != null) btnComboReady.enabled = btnCombo != null && btnCombo.visible && alive && chargeRatioAB >= CHARGE_READY;
        if (btnChargeCReady != null) btnChargeCReady.enabled = btnC != null && btnC.visible && alive && chargeRatioC >= CHARGE_READY;
    }

    static int ChargeStep(float ratio) => Math.Clamp((int)(ratio * CHARGE_STEPS), 0, CHARGE_STEPS - 1);

    /// <summary>A ready gauge spent by its held button starts the hero's special (combo) or magic (C); true when one began.</summary>
    bool StartChargedSkill(Obj hero)
    {
        if (PressingButton(btnCombo) && chargeRatioAB >= CHARGE_READY)
        {
            chargeRatioAB -= CHARGE_MAX;
            EnterChargedSkill(hero, hero.charID + 100);
            return true;
        }
        if (PressingButton(btnC) && chargeRatioC >= CHARGE_READY)
        {
            chargeRatioC -= CHARGE_MAX;
            EnterChargedSkill(hero, hero.charID + 200);
            return true;
        }
        return false;
    }

    void EnterChargedSkill(Obj hero, int state)
    {
        hero.spriteScaleX = hero.scale * hero.scaleX;
        hero.spriteScaleY = hero.scale;
        SetObjState(hero, state);
    }
}
