// The filtered, sorted view of the current hero's bag that the inventory pages through, and the selected item.
// Writes: invFilter, invView, invViewDirty, invViewBag, invViewBagCount, currentItem, currentItemIndex, currentPageID.
namespace Korvane;

public partial class Game
{
    /// <summary>One sprite base name per filter: all, weapons, armour, rings, pets.</summary>
    public static readonly string[] InvFilterIcons = { "uistaticon7", "uistaticon1", "uistaticon2", "uistaticon5", "uistaticon6" };

    /// <summary>0 all, 1 weapons, 2 armour, 3 rings, 4 pets.</summary>
    public int invFilter;
    /// <summary>Bag indices that pass the filter, in display order.</summary>
    public readonly List<int> invView = new();
    public bool invViewDirty = true;
    public List<string>? invViewBag;
    public int invViewBagCount = -1;
    public ItemData? currentItem;
    public int currentItemIndex = -1;
    public int currentPageID;

    Comparison<int>? invViewComparison;

    public static bool MatchesInvFilter(ItemData? item, int filter)
    {
        if (item == null) return false;
        return filter switch
        {
            1 => item.type >= Defines.TYPE_SWORD && item.type <= Defines.TYPE_DAGGER,
            2 => item.type == Defines.TYPE_ARMOR,
            3 => item.type == Defines.TYPE_RING,
            4 => IsPetType(item.type),
            _ => true,
        };
    }

    /// <summary>Rebuilds the view when it is marked dirty or the bag it was built from changed or was swapped.</summary>
    public void EnsureInvView()
    {
        var bag = CurrentBag;
        int count = bag?.Count ?? 0;
        if (!invViewDirty && bag == invViewBag && count == invViewBagCount) return;
        invViewBag = bag;
        invViewBagCount = count;
        invViewDirty = false;
        invView.Clear();
        if (bag == null) return;
        for (int i = 0; i < bag.Count; i++)
            if (MatchesInvFilter(StageDB.GetItem(bag[i]), invFilter)) invView.Add(i);
        invView.Sort(invViewComparison ??= CompareInvView);
    }

    /// <summary>Higher rarity first; equal rarity newer (lower bag index) first.</summary>
    public int CompareInvView(int a, int b)
    {
        var bag = invViewBag;
        if (bag != null && a < bag.Count && b < bag.Count)
        {
            int byRarity = GetRarity(StageDB.GetItem(bag[b])).CompareTo(GetRarity(StageDB.GetItem(bag[a])));
            if (byRarity != 0) return byRarity;
        }
        return a.CompareTo(b);
    }

    public int InvViewCount
    {
        get
        {
            EnsureInvView();
            return invView.Count;
        }
    }

    /// <summary>The last page of twelve slots, counting from 0.</summary>
    public int InvMaxPage => Math.Max(0, (InvViewCount + Defines.MAX_INV_SLOT - 1) / Defines.MAX_INV_SLOT - 1);

    /// <summary>The bag index at a place of the view; -1 outside the view or the bag.</summary>
    public int BagIndexAtView(int viewIndex)
    {
        EnsureInvView();
        if (viewIndex < 0 || viewIndex >= invView.Count) return -1;
        int bagIndex = invView[viewIndex];
        var bag = CurrentBag;
        return bag != null && bagIndex < bag.Count ? bagIndex : -1;
    }

    public void CycleInvFilter() => SetInvFilter(invFilter + 1);

    public void SetInvFilter(int filter)
    {
        invFilter = filter < 0 ? 0 : filter % InvFilterIcons.Length;
        invViewDirty = true;
        currentPageID = 0;
        currentItemIndex = -1;
        RedrawInv();
    }
}
