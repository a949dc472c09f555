// The gallery's canvas screen: the strip of two pictures dragged sideways with the finger (the same drag as the
// sprite screen's), and the way back to the title.
using System.Numerics;
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class GalleryMenuController
{
    public readonly Game game;
    public readonly ScreenCanvas screen;
    public readonly CanvasButton? btnBackGallery;
    public readonly RectNode? imgGallery0, imgGallery1;
    /// <summary>The strip's scroll position; Game.GALLERY_LEFT_END shows its left end.</summary>
    public float pageX = Game.GALLERY_LEFT_END;
    public float pageOffsetX, pageVelX;
    /// <summary>The pictures' designed places, which the scroll offsets.</summary>
    public Vector2 base0, base1;
    public bool baseCached;

    public GalleryMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        layout.root.AddComponent(this);
        btnBackGallery = layout.Ref("btnBackGallery")?.GetComponent<CanvasButton>();
        imgGallery0 = layout.Ref("imgGallery0");
        imgGallery1 = layout.Ref("imgGallery1");
        Wire(btnBackGallery, OnBack, ClickSound);
        CacheBase();
    }

    void CacheBase()
    {
        if (baseCached) return;
        base0 = imgGallery0?.anchoredPosition ?? Vector2.Zero;
        base1 = imgGallery1?.anchoredPosition ?? Vector2.Zero;
        baseCached = true;
    }

    /// <summary>Every visit starts still, at the strip's left end.</summary>
    public void OnEnter()
    {
        pageVelX = 0f;
        pageX = Game.GALLERY_LEFT_END;
        pageOffsetX = 0f;
        ApplyScroll();
    }

    public void Tick()
    {
        game.DragGallery(ref pageX, ref pageOffsetX, ref pageVelX);
        ApplyScroll();
    }

    public void ApplyScroll()
    {
        float dx = pageX - Game.GALLERY_LEFT_END;
        if (imgGallery0 != null) imgGallery0.anchoredPosition = new Vector2(base0.X + dx, base0.Y);
        if (imgGallery1 != null) imgGallery1.anchoredPosition = new Vector2(base1.X + dx, base1.Y);
    }

    public void SetInputEnabled(bool on) => screen.inputEnabled = on;

    public void OnBack() => game.SetState(Defines.ST_TITLE);
}
