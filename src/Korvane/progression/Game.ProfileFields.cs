// The profile kept in the save record: each hero's level, experience, stats, skills table, equipment, bag, unlocked
// stages, bonuses and records, with the gold, coin multiplier and unlock flags. Declares them; the rules live elsewhere.
namespace Korvane;

public partial class Game
{
    /// <summary>The stages that keep best times: the story, the dungeon and survival.</summary>
    public static readonly int[] bestTimeStages = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102 };

    // Hero indices run 1 to 4 and difficulty indices 1 to 3; index 0 stays empty.
    public int[] charLevel = new int[5];
    public float[] charXP = new float[5];
    public float[] charXPAccumilated = new float[5];
    public int[,] addStat = new int[5, 10];
    public int[,] charStat = new int[5, 10];
    public int[,] charStatMax = new int[5, 10];
    public int[,] skillLv = new int[5, 16];
    public string[,] skillNameTxt = NewTexts(5, 16);
    public string[,] skillDescTxt = NewTexts(5, 16);
    public string[,] equipList = NewTexts(5, 4);
    public int[,] equipCopyOrdinal = new int[5, 4];
    /// <summary>Each hero's bag, newest first; a hero's list is made by the record load.</summary>
    public List<string>?[] charItemList = new List<string>?[5];
    public int[,] unlockedStageID = new int[5, 4];
    public bool[,] claimedBonus = new bool[5, 4];
    /// <summary>Best time in ticks per hero, difficulty and stage number; 0 is none.</summary>
    public int[,,] bestTime = new int[5, 4, 104];
    public int[] bestWave = new int[5];

    public int myCoin;
    public float coinRatio = 1f;
    public bool hasChar3Unlocked, hasChar4Unlocked;
    public bool hasGallery, hasDungeon, hasSurvival, hasBetting, hasHardMode, hasGamerMode, hasWankerMode;
    /// <summary>0 nothing told yet, 3 hero 3, 4 heroes 3 and 4.</summary>
    public int charUnlockNotified;

    static string[,] NewTexts(int rows, int columns)
    {
        var texts = new string[rows, columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++) texts[r, c] = "";
        return texts;
    }
}
