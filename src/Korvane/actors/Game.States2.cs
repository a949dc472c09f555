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
            case Defines.RAPIDSTAFF: DoRapidStaff(obj, t); break;
            case Defines.RAPIDSTAFFCHAIN: DoRapidStaffChain(obj, t); break;
            case Defines.STAFFSTRONG: DoStaffStrong(obj, t); break;
            case Defines.RAPIDDAGGER: DoRapidDagger(obj, t); break;
            case Defines.RAPIDDAGGERCHAIN: DoRapidDaggerChain(obj, t); break;
            case Defines.DAGGERSTRONG: DoDaggerStrong(obj, t); break;
            case Defines.CHAR2SPECIAL: DoChar2Special(obj, t); break;
            case Defines.CHAR2MAGIC: DoChar2Magic(obj, t); break;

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

            default: break;
        }
    }
}
