// The canvas world map ("UI/WorldMapMenu"): the stage medallions with the selected one bobbing and lit, the picture,
// name, description and record of the selection, and the back, ending and start buttons. Writes Game.currentStageID.
using System.Numerics;
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class WorldMapMenuController
{
    public const float TimeBoxLeft = 371.63f;
    public const float WaveBoxLeft = 343.98141f;
    public const float BoxRight = 516.2505f;

    const int SLOTS = 104;
    const int FIRST_SPECIAL = 100;
    const float OTHER_SCALE = 0.9f;
    const float BOB_HEIGHT = 0.1f;
    static readonly Color SelectedTint = new(1.5f, 1.5f, 1.5f, 1f);

    /// <summary>The slots in use: stage i + 1 at i, the dungeon, survival and betting arenas at 100 to 102.</summary>
    static readonly int[] Slots = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 100, 101, 102 };

    public readonly Game game;
    public readonly ScreenCanvas screen;
    public readonly Node node;
    public readonly CanvasButton? btnEnding, btnBackWorldMap, btnStartWorldMap;
    /// <summary>Index i is stage i + 1: 0 to 13 the story stages, 100 to 102 the arenas; the rest stay empty.</summary>
    public readonly CanvasButton?[] btnMap = new CanvasButton?[SLOTS];
    public readonly CanvasImage? imgMapThumb, imgClock;
    public readonly CanvasLabel? txtMapName, txtMapDescription, txtTime;
    /// <summary>The buttons' designed anchored positions, taken once so the bobbing never drifts.</summary>
    public readonly Vector2[] basePos = new Vector2[SLOTS];
    public bool basePosCached;
    readonly CanvasImage?[] mapImage = new CanvasImage?[SLOTS];

    public WorldMapMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        node = layout.root;
        node.AddComponent(this);
        btnEnding = ButtonOf(layout.Ref("btnEnding"));
        btnBackWorldMap = ButtonOf(layout.Ref("btnBackWorldMap"));
        btnStartWorldMap = ButtonOf(layout.Ref("btnStartWorldMap"));
        imgMapThumb = layout.Ref("imgMapThumb")?.drawable as CanvasImage;
        txtMapName = layout.Ref("txtMapName")?.drawable as CanvasLabel;
        txtMapDescription = layout.Ref("txtMapDescription")?.drawable as CanvasLabel;
        imgClock = (layout.Ref("imgClock") ?? layout.root.FindDeep("imgClock"))?.drawable as CanvasImage;
        txtTime = (layout.Ref("txtTime") ?? layout.root.FindDeep("txtTime"))?.drawable as CanvasLabel;
        Wire(btnBackWorldMap, OnBack, ClickSound);
        Wire(btnStartWorldMap, OnStart, StartSound);
        Wire(btnEnding, OnEnding, ClickSound);
        for (int n = 0; n < Slots.Length; n++)
        {
            int i = Slots[n], stage = i + 1;
            var b = btnMap[i] = ButtonOf(layout.Ref("btnMap" + i));
            mapImage[i] = b?.rect.drawable as CanvasImage;
            Wire(b, () => OnStage(stage), ClickSound);
        }
    }

    static CanvasButton? ButtonOf(RectNode? rect) => rect?.GetComponent<CanvasButton>();


    /// <summary>The map's first tick: the buttons' pictures for this hero and difficulty, then the selection.</summary>
    public void OnEnter()
    {
        if (!basePosCached)
        {
            for (int n = 0; n < Slots.Length; n++)
            {
                int i = Slots[n];
                if (btnMap[i] != null) basePos[i] = btnMap[i]!.rect.anchoredPosition;
            }
            basePosCached = true;
        }
        btnEnding?.rect.SetActive(game.isSolo && game.AnyHeroReachedTheEnding());
        int unlocked = game.UnlockedMapStage();
        for (int i = 0; i < Defines.MAX_STAGE; i++) SetSprite(mapImage[i], game.MapButtonSprite(i, i + 1 <= unlocked));
        for (int i = FIRST_SPECIAL; i < SLOTS; i++) btnMap[i]?.rect.SetActive(game.isSolo);
        ShowStage(game.currentStageID);
        Tick();
    }

    /// <summary>The arenas show open once earned.</summary>
    public void RefreshSpecialIcons()
    {
        for (int stage = Game.DUNGEON_STAGE; stage <= Game.BETTING_STAGE; stage++)
            SetSprite(mapImage[stage - 1], game.MapButtonSprite(stage - 1, game.SpecialStageOpen(stage)));
    }

    static void SetSprite(CanvasImage? image, string? name)
    {
        var sprite = image == null ? null : SpriteDB.Get(name);
        if (sprite != null) image!.sprite = sprite;
    }

    /// <summary>Every tick: the selected stage's button bobs, full size and lit; the others sit smaller.</summary>
    public void Tick()
    {
        int count = game.isSolo ? Slots.Length : Defines.MAX_STAGE;
        int selected = game.currentStageID - 1;
        float bob = -BOB_HEIGHT * MathF.Sin(game.frameCount / 5f);
        for (int n = 0; n < count; n++)
        {
            int i = Slots[n];
            var b = btnMap[i];
            if (b == null) continue;
            var rect = b.rect;
            bool isSelected = i == selected;
            var pos = basePos[i];
            if (isSelected) pos.Y += bob * rect.sizeDelta.Y;
            rect.anchoredPosition = pos;
            float scale = isSelected ? 1f : OTHER_SCALE;
            rect.localScale = new Vector3(scale, scale, 1f);
            if (i < Defines.MAX_STAGE && mapImage[i] != null) mapImage[i]!.color = isSelected ? SelectedTint : Color.white;
        }
    }

    public void OnStage(int stageID) => ShowStage(stageID);

    /// <summary>Selects a stage: its picture, name, description and record.</summary>
    public void ShowStage(int stageID)
    {
        var thumb = imgMapThumb == null ? null : SpriteDB.Get(game.MapThumbSprite(stageID));
        if (thumb != null)
        {
            imgMapThumb!.sprite = thumb;
            imgMapThumb.enabled = true;
        }
        SetMapText(stageID);
        ShowBestTime(stageID);
        game.currentStageID = stageID;
    }

    public void SetMapText(int stageID)
    {
        var name = Game.MapNameKey(stageID);
        if (name == null) return;
        if (txtMapName != null) txtMapName.Text = Localization.Get(name);
        if (txtMapDescription != null) txtMapDescription.Text = Localization.Get(Game.MapDescKey(stageID));
    }

    /// <summary>Survival shows its best wave without the clock; the other stages their best time beside it.</summary>
    public void ShowBestTime(int stageID)
    {
        bool survival = stageID == Game.SURVIVAL_STAGE;
        int best = survival ? game.GetBestWave() : game.GetBestTime(stageID);
        imgClock?.node.SetActive(!survival && best > 0);
        if (txtTime == null) return;
        txtTime.node.SetActive(best > 0);
        SetTimeBoxLeft(survival ? WaveBoxLeft : TimeBoxLeft);
        txtTime.Text = survival ? Game.FormatBestWave(best) : Game.FormatBestTime(best);
        FitToWidth(txtTime);
    }

    /// <summary>The record's box starts at left and ends at BoxRight (the clock leaves no room for it in survival).</summary>
    public void SetTimeBoxLeft(float left)
    {
        if (txtTime == null) return;
        var rect = txtTime.rect;
        rect.anchoredPosition = new Vector2(left, rect.anchoredPosition.Y);
        rect.sizeDelta = new Vector2(BoxRight - left, rect.sizeDelta.Y);
    }

    /// <summary>One line at the largest allowed size that fits the label's width; the smallest when none does.</summary>
    public static void FitToWidth(CanvasLabel label)
    {
        label.resizeTextForBestFit = false;
        float width = label.rect.CanvasRect().w;
        int min = label.resizeTextMinSize;
        for (int size = label.resizeTextMaxSize; size > min; size--)
        {
            label.fontSize = size;
            if (label.PreferredWidth <= width) return;
        }
        label.fontSize = min;
    }

    public void SetInputEnabled(bool on) => screen.inputEnabled = on;

    public void OnBack()
    {
        game.SaveRecord();
        game.SetState(Defines.ST_SELECT);
    }

    public void OnEnding()
    {
        if (game.isSolo) game.PlayEnding();
    }

    /// <summary>The press already played the start sound.</summary>
    public void OnStart() => game.StartSelectedStage(playSound: false);
}
