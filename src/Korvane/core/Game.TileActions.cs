// Which tile actions mean something: the scenery scripts, the props that become objects and the stage-12 shield.
// The stage builder and the stage-file checks read it; a tile with any other action would only draw.
namespace Korvane;

public partial class Game
{
    public static bool IsScriptedTileAction(int action) => action switch
    {
        Defines.ANIMTILE or Defines.BG14LIFT or Defines.FXLIGHTNING1 or Defines.FXRAIN1 or Defines.PROPVILLAGER1
            or Defines.PROPBOAR or Defines.BG3WHEEL or Defines.BG3DOG or Defines.BG3_TREE or Defines.BG3_LEAF
            or Defines.BG4_FOG or Defines.BG8_FOG or Defines.FXSNOWFLAKE or Defines.BG102CROWD or Defines.BG102CROWD2
            or Defines.BG7FEATHER or Defines.BG7WING or Defines.BG7HEAD or Defines.BG7CLOUD1 => true,
        _ => false,
    };

    /// <summary>An action a stage tile may carry: 0 (static), a script, a prop that becomes an object, the shield.</summary>
    public static bool IsKnownTileAction(int action) =>
        action == 0 || action == Defines.BG12SHIELD || IsScriptedTileAction(action) || IsSpecialProp(action);
}
