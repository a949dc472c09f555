// Which scene layer belongs to which screen state.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Only switches a layer on; it hides no other, so the layer being left must be switched off
    /// separately.
    /// </summary>
    void ShowStateLayer(int state)
    {
        // States not listed, such as ST_GAME, give null and leave the layers untouched.
        Node? layer = state switch
        {
            Defines.ST_TITLE => layerTitle,
            Defines.ST_SELECT => layerSelect,
            Defines.ST_WORLDMAP => layerWorldMap,
            Defines.ST_STORY => layerStory,
            Defines.ST_GALLERY => layerGallery,
            Defines.ST_HELP => layerHelp,
            Defines.ST_SETTINGS => layerSettings,
            _ => null,
        };
        layer?.SetActive(true);
    }
}
