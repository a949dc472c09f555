// The gallery's tick: a long strip of two pictures dragged sideways with the finger, gliding on with inertia after
// it lets go. Writes: pageX, pageOffsetX, pageVelX.
namespace Korvane;

public partial class Game
{
    public const float GALLERY_LEFT_END = 10f;
    public const float GALLERY_RIGHT_END = -5330f;
    const float GALLERY_SCALE = 1.65f;
    const float GALLERY_TOP = 615f;
    const float GALLERY_SECOND_OFFSET = 3299f;

    /// <summary>The strip's scroll position in design units; GALLERY_LEFT_END shows its left end.</summary>
    public float pageX;
    /// <summary>Strip position minus finger position, taken when a touch begins.</summary>
    public float pageOffsetX;
    /// <summary>The strip's speed in design units per tick.</summary>
    public float pageVelX;

    void DoGallery()
    {
        layerGallery.SetActive(true);
        if (galleryController != null)
        {
            if (actionFrame == 1) galleryController.OnEnter();
            galleryController.Tick();
            return;
        }
        // the speed of the last visit is kept, so the strip may glide on entry
        if (actionFrame == 1)
        {
            pageX = GALLERY_LEFT_END;
            pageOffsetX = 0f;
        }
        DragGallery(ref pageX, ref pageOffsetX, ref pageVelX);
        PlaceSprite(imgGallery[0], pageX, GALLERY_TOP, 0f, 1f, GALLERY_SCALE, GALLERY_SCALE, 0f);
        PlaceSprite(imgGallery[1], pageX + GALLERY_SECOND_OFFSET, GALLERY_TOP, 0f, 1f, GALLERY_SCALE, GALLERY_SCALE, 0f);
        if (HitButton(btnBackGallery, true)) SetState(Defines.ST_TITLE);
    }

    /// <summary>One tick of the strip: follows the finger while it is down, else glides and slows; kept within the ends.</summary>
    public void DragGallery(ref float x, ref float offsetX, ref float velX)
    {
        if (touchFrame == frameCountAll) offsetX = x - touchX;
        if (releaseFrame < touchFrame)
        {
            float next = touchX + offsetX;
            velX = (next - x) * 0.8f;
            x = next;
        }
        else
        {
            x += velX;
            velX *= 0.9f;
        }
        x = Math.Clamp(x, GALLERY_RIGHT_END, GALLERY_LEFT_END);
    }
}
