// The message box's rich forms (a prize with its item, a sale question with the price), shown on the canvas box
// and as plain text on the sprite box. Writes: msgBoxYesNo, msgBoxActive, stateEnterFrameAll.
namespace Korvane;

public partial class Game
{
    /// <summary>The prize notice; without the canvas box the title and line stand on two lines.</summary>
    public void ShowRewardMsgBox(string title, string line, string iconUrl, int rarity, bool weapon)
    {
        title = Localization.CapitalizeFirst(Localization.Translate(title ?? "")) ?? "";
        line = Localization.CapitalizeFirst(Localization.Translate(line ?? "")) ?? "";
        if (msgBoxController == null)
        {
            ShowMsgBox(title + "\n" + line);
            return;
        }
        msgBoxYesNo = false;
        msgBoxController.ShowReward(title, line, iconUrl, rarity, weapon);
        MarkRichMsgBoxShown();
    }

    /// <summary>The sale question (Yes sells, through the caller's state key); a plain question without the canvas box.</summary>
    public void ShowSellMsgBox(string msg, int price, string iconUrl, int rarity, bool weapon)
    {
        string text = Localization.CapitalizeFirst(Localization.Translate(msg ?? "")) ?? "";
        if (msgBoxController == null)
        {
            ShowMsgBoxYesNo(text);
            return;
        }
        msgBoxYesNo = true;
        msgBoxController.ShowSell(text, price, iconUrl, rarity, weapon);
        MarkRichMsgBoxShown();
    }

    // as ShowMsgBox: a touch already under way can press neither the box nor the screen behind it
    void MarkRichMsgBoxShown()
    {
        msgBoxActive = true;
        stateEnterFrameAll = frameCountAll;
    }
}
