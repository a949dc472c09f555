// The survival arena: when each wave is due, which recipe of enemy groups it brings, the bonus gnomes, the rising
// difficulty and health ratios, and the wave readout's place. Writes: survivalWaveID, survivalWaveCount, gnomeWave,
// nextWaveFrame, difficulty, aiHPRatio, bossHPRatio, txtWave (text, place), txtDiff (place).
namespace Korvane;

public partial class Game
{
    const int SURVIVAL_FIRST_WAVE_DELAY = 180;
    const int SURVIVAL_WAVE_TICKS = 1200;
    const int SURVIVAL_BOSS_WAVE_TICKS = 1800;
    const int SURVIVAL_FIRST_GNOME_WAVE = 4;

    /// <summary>Running recipe counter; grows by 1 or 2 per wave.</summary>
    public int survivalWaveID;
    /// <summary>The wave count at which the next bonus gnome comes.</summary>
    public int gnomeWave = SURVIVAL_FIRST_GNOME_WAVE;
    /// <summary>Game tick at which the next wave is due.</summary>
    public int nextWaveFrame;

    /// <summary>One group of a recipe: y 40 unless given; the sprite is the skin's first walk frame.</summary>
    sealed record SurvivalGroup(string skin, int type, float scale, int x1, int count, int y1 = 40)
    {
        public readonly string url = skin == "enemybarnabee" ? "enemybarnabee0.png" : skin + "walk0.png";
    }

    static readonly SurvivalGroup GnomeGroup = new("enemygnome", Defines.ENEMYGNOME, 1.6f, 0, 1, 250);

    static SurvivalGroup G(string skin, int type, float scale, int x1, int count, int y1 = 40) =>
        new(skin, type, scale, x1, count, y1);

    static readonly SurvivalGroup[] Recipe15 = [G("enemyberfus", Defines.ENEMYBERFUS, 1.6f, 1100, 1)];

    /// <summary>Every wave's possible groups, spawned in the order listed; the pool grows with the wave count.</summary>
    static readonly SurvivalGroup[][] SurvivalRecipes =
    [
        [G("enemygoblin", Defines.ENEMYGOBLIN, 1.6f, 1100, 2), G("enemygoblin", Defines.ENEMYGOBLIN, 1.6f, 0, 2)],
        [G("enemygillius", Defines.ENEMYGILLIUS, 2f, 1100, 2), G("enemygillius", Defines.ENEMYGILLIUS, 2f, 0, 2)],
        [G("bossbrock", Defines.BOSSBROCK, 2.2f, 1200, 1)],
        [G("enemyfelicia", Defines.ENEMYFELICIA, 1.8f, 0, 2), G("enemyfelicia", Defines.ENEMYFELICIA, 1.8f, 1100, 2)],
        [G("enemybrutus", Defines.ENEMYBRUTUS, 2.6f, 1100, 2)],
        [G("bossbruticus", Defines.BOSSBRUTICUS, 1.8f, 1300, 1)],
        [G("enemywufius", Defines.ENEMYWUFIUS, 1.8f, 1100, 2), G("enemywufius", Defines.ENEMYWUFIUS, 1.8f, 0, 2)],
        [G("enemyconstantina", Defines.ENEMYCONSTANTINA, 2f, 1100, 1), G("enemyconstantina", Defines.ENEMYCONSTANTINA, 2f, 0, 1)],
        [G("bossstraxarr", Defines.BOSSSTRAXARR, 2.2f, 1200, 1)],
        [G("enemypawn", Defines.ENEMYPAWN, 2f, 1100, 2), G("enemypawn", Defines.ENEMYPAWN, 2f, 0, 2)],
        [G("bosselzar", Defines.BOSSELZAR, 1.6f, 1300, 1)],
        [G("enemybitey", Defines.ENEMYBITEY, 2f, 1100, 3), G("enemybitey", Defines.ENEMYBITEY, 2f, 0, 2)],
        [G("enemyumberto", Defines.ENEMYUMBERTO, 2f, 1100, 3), G("enemyumberto", Defines.ENEMYUMBERTO, 2f, 0, 2)],
        [G("bossbroodfather", Defines.BOSSBROODFATHER, 1.8f, 1200, 1), G("bossbroodfather", Defines.BOSSBROODFATHER, 0.8f, 1100, 3)],
        [G("enemyspectre", Defines.ENEMYSPECTRE, 1.9f, 1100, 2)],
        Recipe15,
        [G("bossdeath", Defines.BOSSDEATH, 2f, 1100, 1)],
        [G("enemygilliusb", Defines.ENEMYGILLIUSB, 2f, 1100, 2), G("enemygilliusb", Defines.ENEMYGILLIUSB, 2f, 0, 1)],
        [G("enemygilliusb", Defines.ENEMYGILLIUSB, 2f, 1100, 1), G("enemyfeliciab", Defines.ENEMYFELICIAB, 1.8f, 0, 2)],
        [G("bossowl", Defines.BOSSOWL, 2f, 1200, 1)],
        [G("enemybrutusb", Defines.ENEMYBRUTUSB, 2.6f, 1100, 1), G("enemybrutusb", Defines.ENEMYBRUTUSB, 2.6f, 1100, 2)],
        [G("bossvindictus", Defines.BOSSVINDICTUS, 2.5f, 1200, 1), G("bossvindictushead", Defines.BOSSVINDICTUSHEAD, 2f, 1100, 1)],
        [G("enemyseth", Defines.ENEMYSETH, 2f, 1100, 5)],
        [G("bossmagnemmar", Defines.BOSSMAGNEMMAR, 2f, 1200, 1)],
        [G("enemycoraline", Defines.ENEMYCORALINE, 2f, 1100, 1), G("enemycoralineb", Defines.ENEMYCORALINEB, 2f, 1100, 2)],
        [G("bossbearwolf", Defines.BOSSBEARWOLF, 2f, 1300, 1)],
        [G("enemyarsenius", Defines.ENEMYARSENIUS, 2f, 1100, 3), G("enemyarsenius", Defines.ENEMYARSENIUS, 2f, 0, 2)],
        [G("enemywufius", Defines.ENEMYWUFIUS, 1.8f, 1100, 2), Recipe15[0]],
        [G("bosswormulon", Defines.BOSSWORMULON, 2.4f, 350, 1, 340)],
        [G("bosspolarboys", Defines.BOSSPOLARBOYS, 2f, 1200, 2)],
        [G("enemypoliana", Defines.ENEMYPOLIANA, 2.7f, 1100, 1)],
        [G("bossglobulus", Defines.BOSSGLOBULUS, 2f, 1300, 2)],
        [G("enemybarnabee", Defines.ENEMYBARNABEE, 2f, 1100, 5)],
        [G("bossbison", Defines.BOSSBISON, 2f, 1200, 2)],
    ];

    /// <summary>How many recipes waves after w may draw from.</summary>
    public static int SurvivalRecipePool(int w) => w <= 10 ? 16 : w <= 20 ? 21 : w <= 30 ? 26 : w <= 40 ? 30 : 34;

    /// <summary>A group's size in wave W: larger from the 11th wave, again from the 21st, doubled past the 30th.</summary>
    public static int SurvivalGroupCount(int count, int W)
    {
        if (W < 11) return count;
        int n = (int)(count * 1.3f);
        if (W <= 20) return n;
        n = (int)(n * 1.6f);
        return W > 30 ? n * 2 : n;
    }

    /// <summary>The depth of a group's i-th enemy: 50 apart, wrapped back by 260 past 300 (the worm keeps its depth).</summary>
    public static float SurvivalDepth(int y1, int i, int type)
    {
        float y = y1 + 50 * i;
        if (type == Defines.BOSSWORMULON) return y;
        while (y > 300f) y -= 260f;
        return y;
    }

    void ResetSurvivalWaves()
    {
        gnomeWave = SURVIVAL_FIRST_GNOME_WAVE;
        survivalWaveID = survivalWaveCount = 0;
        nextWaveFrame = frameCount + SURVIVAL_FIRST_WAVE_DELAY;
        if (isSurvival) SetText(txtWave, Localization.Format("HUD_WAVE_N", 1));
        SetTextVisible(txtWave, isSurvival);
        ApplySurvivalReadoutLayout(isSurvival);
    }

    /// <summary>A wave when it is due, or at once when the field is clear and the stage is past its first ticks.</summary>
    void StepSurvival()
    {
        if (!isSurvival) return;
        if (enemyCount < 1 && frameCount - stageStartFrame > SURVIVAL_FIRST_WAVE_DELAY && frameCount < nextWaveFrame)
        {
            nextWaveFrame = frameCount;
            SpawnSurvivalWave();
        }
        else if (frameCount >= nextWaveFrame) SpawnSurvivalWave();
    }

    public void SpawnSurvivalWave()
    {
        int w = survivalWaveCount;
        difficulty = 1f;
        int phase = w % 30;
        if (phase == 0 && !IsMusicPlaying("bgm6")) PlayMusic("bgm6");
        else if (phase == 10) PlayMusic("bgm7");
        else if (phase == 20) PlayMusic("bgm2");
        if (w > 10) difficulty = w <= 20 ? 2f : 3f;
        int pool = SurvivalRecipePool(w);
        survivalWaveID += 1 + random.Next(2);
        survivalWaveCount = w + 1;
        aiHPRatio = 0.8f + 0.02f * w;
        bossHPRatio = 0.8f + 0.04f * w;
        SetText(txtWave, Localization.Format("HUD_WAVE_N", w + 1));
        if (w + 1 >= gnomeWave)
        {
            gnomeWave += (int)(0.1f * (w + 1) + 5f);
            SpawnSurvivalGroup(GnomeGroup);
        }
        var recipe = SurvivalRecipes[survivalWaveID % pool];
        for (int i = 0; i < recipe.Length; i++) SpawnSurvivalGroup(recipe[i]);
    }

    void SpawnSurvivalGroup(SurvivalGroup g) => SpawnSurvivalFighter(g.url, g.skin, g.type, g.scale, g.x1, g.y1, g.count);

    /// <summary>One group entering at x1 from the view's left edge, spread away from the middle and down the depth.</summary>
    public void SpawnSurvivalFighter(string url, string skin, int type, float scale, int x1, int y1, int count)
    {
        nextWaveFrame = frameCount + SURVIVAL_WAVE_TICKS;
        count = SurvivalGroupCount(count, survivalWaveCount);
        bool boss = scale > 1f && type <= 3100;
        for (int i = 0; i < count; i++)
        {
            float x = x1 < cameraMidX ? cameraX + x1 - 50 * i : cameraX + x1 + 50 * i;
            float y = SurvivalDepth(y1, i, type);
            float z = type == Defines.BOSSWORMULON ? -600f : 0f;
            var obj = SpawnEnemy(url, skin, type, x, y, z, scale, GetNextID());
            SetEnemy(obj, type);
            if (obj.inPool) continue;
            obj.ownerID = HERO_ID;
            if (boss)
            {
                nextWaveFrame = frameCount + SURVIVAL_BOSS_WAVE_TICKS;
                obj.isBoss = true;
                obj.hp = obj.maxHP = 80f * bossHPRatio;
                SetBossBarVisible(true);
                UpdateBossBar();
            }
            obj.lootPercent = 0;
            obj.wakeRangeX = 2000;
            obj.rndID = (short)(Math.Abs((long)(int)(x + y)) % 100);
            obj.coinDie = (short)(obj.coinDie / 2);
            obj.xp = obj.coinDie;
            if (type == Defines.ENEMYCONSTANTINA) obj.mountID = 1;
        }
    }

    /// <summary>In survival the wave readout takes the difficulty readout's place and the other way round.</summary>
    public void ApplySurvivalReadoutLayout(bool survival)
    {
        if (txtDiff == null || txtWave == null) return;
        if (txtDiff.label != null && txtWave.label != null)
        {
            txtDiff.label.rect.anchoredPosition = survival ? txtWaveHudHome : txtDiffHudHome;
            txtWave.label.rect.anchoredPosition = survival ? txtDiffHudHome : txtWaveHudHome;
            return;
        }
        var diffHome = survival ? txtWaveMeshHome : txtDiffMeshHome;
        var waveHome = survival ? txtDiffMeshHome : txtWaveMeshHome;
        SetTextPos(txtDiff, diffHome.X, diffHome.Y);
        SetTextPos(txtWave, waveHome.X, waveHome.Y);
    }
}
