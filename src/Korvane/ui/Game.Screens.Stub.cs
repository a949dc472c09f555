// Stand-ins for what the title calls in the rewarded offers, until their owner lands; delete each entry when its
// owner declares it.
namespace Korvane;

public partial class Game
{
    // the rewarded advert for gold offered on the title
    partial void RequestFreeGold();
}
