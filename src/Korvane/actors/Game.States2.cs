// The second halves of the object and AI state machines: the states their first halves pass on, one case each,
// grouped by the system that owns them. A state found in neither half has no per-tick behaviour.
namespace Korvane;

public partial class Game
{
    void DoObjState2(Obj obj, int t)
    {
        switch (obj.state)
        {
            // staff and dagger attacks, the second hero's skills

            // the third hero's skills and decoys

            // the fourth hero's skills and guardian

            default: break;
        }
    }

    void DoAIState2(Obj obj, int t)
    {
        switch (obj.state)
        {
            // the common boss states and bosses 3002, 3003, 3006
            case Defines.WORMULONHURT: DoWormulonHurt(obj, t); break;
            case Defines.BRUTICUSINTRO: DoBruticusIntro(obj, t); break;
            case Defines.BRUTICUSWHIP: DoBruticusWhip(obj, t); break;
            case Defines.BRUTICUSFALL: DoBruticusFall(obj); break;
            case Defines.SCARFLY: DoScarFly(obj, t); break;
            case Defines.SCARFLAME1: DoScarFlame(obj, t); break;
            case Defines.FXSCARFIRE1: DoScarFire(obj, t); break;
            case Defines.SCARJUMP: DoScarJump(obj, t); break;
            case Defines.SCARDEATH: DoScarDeath(obj, t); break;
            case Defines.STRAXARRPATTERN1: DoStraxarrPattern1(obj, t); break;
            case Defines.STRAXARRTARGETSPELL: DoStraxarrTargetSpell(obj, t); break;
            case Defines.STRAXARRBALL: DoStraxarrBall(obj, t); break;
            case Defines.STRAXARRLIGHT: DoStraxarrLight(obj, t); break;
            case Defines.STRAXARRDEATH: DoStraxarrDeath(obj, t); break;
            case Defines.BROODFATHERWALK: DoBroodfatherWalk(obj, t); break;
            case Defines.BROODFATHERSWIPE: DoBroodfatherSwipe(obj, t); break;
            case Defines.BROODFATHERSPLAT: DoBroodfatherSplat(obj, t); break;
            case Defines.BROODFATHERDEATH: DoBroodfatherDeath(obj, t); break;

            default: break;
        }
    }
}
