// Builds the gallery once: the canvas layout's controller when there is one, else the sprite-drawn strip of two
// pictures. Writes: galleryController, imgGallery, btnBackGallery.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Null means the sprite-drawn form is in use; DoGallery chooses its path by this.
    /// </summary>
    public GalleryMenuController? galleryController;

    public readonly SpriteRenderer?[] imgGallery = new SpriteRenderer?[2];
    public UIButton? btnBackGallery;

    /// <summary>
    /// Needs layerGallery. When a controller is made, imgGallery and btnBackGallery stay null, and
    /// DoGallery returns before reaching them.
    /// </summary>
    public void BuildGalleryUI()
    {
        var sc = LoadScreenCanvas("UI/GalleryMenu", layerGallery, nameof(GalleryMenuController));
        if (sc != null) galleryController = new GalleryMenuController(sc, this);
        if (galleryController == null)
        {
            screenParent = layerGallery;
            var bg = CreateSprite(layerGallery, "gallerybg.png", 8000);
            PlaceSprite(bg, 0f, 740f, 0f, 1f, 2f, 2f, 0f);
            imgGallery[0] = CreateSprite(layerGallery, "gallery.png", 8001);
            // These places hold only until the first gallery tick, when DoGallery puts the
            // pictures at pageX and pageX + 3299.
            PlaceSprite(imgGallery[0], 10f, 610f, 0f, 1f, GALLERY_SCALE, GALLERY_SCALE, 0f);
            imgGallery[1] = CreateSprite(layerGallery, "gallery2.png", 8001);
            PlaceSprite(imgGallery[1], 3010f, 610f, 0f, 1f, GALLERY_SCALE, GALLERY_SCALE, 0f);
            btnBackGallery = AddButton("btnBackGallery", "btnback.png", 10f, 40f, 0f, 1f, 1f, 1f, false, 8001);
            screenParent = null;
        }
        // Applies to both forms; DoGallery switches the layer on again.
        layerGallery.SetActive(false);
    }
}
