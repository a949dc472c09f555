// The level-up popup above the hero: "LEVEL UP!", the new skill's name and icon, and the icon of the stat that rose;
// it grows in, stands, then fades. Writes: txtLevelUp, txtLvUp, imgLvUp1, imgLvUp2, currentSkillID, LvUpFrame.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const string LEVEL_UP_TITLE = "LEVEL UP!";
    const string LVUP_FONT = "Boulder Regular";
    const int LVUP_TEXT_ORDER = 9000;
    const int LVUP_ICON_ORDER = 9001;
    const float LVUP_TEXT_HEIGHT = 46f;
    const float LVUP_OUTLINE = 4f;

    // first stat that rose wins, in this order: luck, speed, defense, attack
    static readonly string[] StatRiseIcons = { "uistaticon4skill.png", "uistaticon3skill.png", "uistaticon2skill.png", "uistaticon1skill.png" };

    public TextObj? txtLevelUp, txtLvUp;
    /// <summary>Popup icons: the stat that rose, and the new skill.</summary>
    public HudVisual? imgLvUp1, imgLvUp2;

    /// <summary>Makes the popup's texts and icons once, hidden, on the UI layer.</summary>
    public void BuildLvUpPopup()
    {
        if (txtLevelUp != null) return;
        txtLevelUp = CreateTextDynamic("txtLevelUp", layerUI, LVUP_FONT, LEVEL_UP_TITLE, 550f, 370f, 0.5f, 0.5f, LVUP_TEXT_ORDER, LVUP_TEXT_HEIGHT);
        AddTextOutline(txtLevelUp, 0f, 0f, 0f, 1f, LVUP_OUTLINE);
        SetTextColor(txtLevelUp, 39f / 255f, 1f, 0f, 1f);
        SetTextVisible(txtLevelUp, false);
        int hero = IsHeroID(currentCharID) ? currentCharID : 1;
        imgLvUp2 = NewPopupIcon("uichar" + hero.ToString(CultureInfo.InvariantCulture) + "skill1.png");
        imgLvUp1 = NewPopupIcon(StatRiseIcons[3]);
        txtLvUp = CreateTextDynamic("txtLvUp", layerUI, LVUP_FONT, "", 550f, 205f, 0.5f, 0.5f, LVUP_TEXT_ORDER, LVUP_TEXT_HEIGHT);
        AddTextOutline(txtLvUp, 0f, 0f, 0f, 1f, LVUP_OUTLINE);
        SetTextScale(txtLvUp, 0.8f, 0.8f);
        SetTextVisible(txtLvUp, false);
    }

    HudVisual NewPopupIcon(string url)
    {
        var icon = HudSprite(url, 550f, 740f - 610f, 0.5f, 0.5f, 1f, 1f, LVUP_ICON_ORDER);
        icon.enabled = false;
        return icon;
    }

    /// <summary>One tick of the popup, d ticks after its start.</summary>
    public void DoLvUp()
    {
        int d = frameCount - LvUpFrame;
        int c = currentCharID;
        if (d < 1 || !IsHeroID(c)) return;
        if (d == 1) StartLvUpPopup(c);
        float a, s;
        if (d <= 10)
        {
            a = Math.Min(25 * d + 5, 255);
            s = 1.5f - 0.05f * d;
        }
        else
        {
            a = d <= 199 ? 255f : 255f - 10f * (d - 200);
            s = 1f;
        }
        if (a <= 15f)
        {
            HideLvUp();
            return;
        }
        var (x, y) = LvUpAnchor();
        SetTextPos(txtLevelUp, x, y + 40f * s);
        SetTextScale(txtLevelUp, s, s);
        SetTextOpacity(txtLevelUp, a);
        float iconY = y + 40f * s + 88f * s;
        bool both = imgLvUp1 != null && imgLvUp2 != null && imgLvUp1.enabled && imgLvUp2.enabled;
        PlaceLvUpIcon(imgLvUp2, both ? x + 60f * s : x, iconY, s, a);
        PlaceLvUpIcon(imgLvUp1, both ? x - 60f * s : x, iconY, s, a);
        SetTextPos(txtLvUp, x, y - 20f);
        SetTextScale(txtLvUp, 0.8f * s, 0.8f * s);
        SetTextOpacity(txtLvUp, a);
    }

    void PlaceLvUpIcon(HudVisual? icon, float x, float y, float s, float a)
    {
        if (icon == null) return;
        PlaceSprite(icon, x, y, 0.5f, 0.5f, s, s, 0f);
        var col = icon.color;
        icon.color = new Color(col.r, col.g, col.b, a / 255f);
    }

    /// <summary>The first popup tick: which skill and stat it shows.</summary>
    void StartLvUpPopup(int c)
    {
        int level = charLevel[c];
        currentSkillID = 0;
        for (int j = SKILL_COUNT; j >= 1; j--)
        {
            if (skillLv[c, j] > 0 && skillLv[c, j] <= level)
            {
                currentSkillID = j;
                break;
            }
        }
        // level 12 and the even levels from 14 bring no new skill
        bool showName = (level >= 2 && level <= 11) || (level >= 13 && level % 2 == 1);
        SetText(txtLevelUp, LEVEL_UP_TITLE);
        SetTextVisible(txtLevelUp, true);
        if (showName) SetText(txtLvUp, GetSkillName(c, currentSkillID));
        SetTextVisible(txtLvUp, showName);
        if (imgLvUp2 != null)
        {
            bool skillIcon = showName && currentSkillID > 0;
            if (skillIcon)
                SetTexture(imgLvUp2, "uichar" + c.ToString(CultureInfo.InvariantCulture) + "skill" + currentSkillID.ToString(CultureInfo.InvariantCulture) + ".png");
            imgLvUp2.enabled = skillIcon;
        }
        if (imgLvUp1 != null)
        {
            string? icon = RisenStatIcon(c);
            if (icon != null) SetTexture(imgLvUp1, icon);
            imgLvUp1.enabled = icon != null;
        }
    }

    /// <summary>The icon of the first stat (luck, speed, defense, attack) higher than one level below; null when none rose.</summary>
    string? RisenStatIcon(int c)
    {
        int level = charLevel[c];
        charLevel[c] = level - 1;
        int attack0 = GetMyAttack(), defense0 = GetMyDefense(), speed0 = GetMySpeed(), luck0 = GetMyLuck();
        charLevel[c] = level;
        if (GetMyLuck() > luck0) return StatRiseIcons[0];
        if (GetMySpeed() > speed0) return StatRiseIcons[1];
        if (GetMyDefense() > defense0) return StatRiseIcons[2];
        if (GetMyAttack() > attack0) return StatRiseIcons[3];
        return null;
    }

    /// <summary>Above the hero's head in design units; without a hero the popup stays where it stands.</summary>
    (float x, float y) LvUpAnchor()
    {
        var p = player;
        if (p != null)
        {
            float h = (int)p.height + (p.mountID > 0 ? 50 : 0);
            float x = (p.x - cameraX + viewShiftX) * layerMainScale;
            float y = screenShakeY + layerMainScale * (h + p.y + p.z + 70f - cameraY - cameraOffsetY);
            return (x, y);
        }
        if (txtLevelUp == null) return (550f, 370f);
        return (txtLevelUp.x, txtLevelUp.y - 40f * txtLevelUp.scaleY);
    }

    /// <summary>Ends the popup at once.</summary>
    public void HideLvUp()
    {
        LvUpFrame = 0;
        SetTextVisible(txtLevelUp, false);
        SetTextVisible(txtLvUp, false);
        if (imgLvUp1 != null) imgLvUp1.enabled = false;
        if (imgLvUp2 != null) imgLvUp2.enabled = false;
        SetTextScale(txtLevelUp, 1f, 1f);
    }
}
