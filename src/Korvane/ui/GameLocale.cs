// The twelve languages of the game, numbered as the columns of the localization table.
// Stored in the save record as languageIndex; writes no Game fields.
namespace Korvane;

public enum GameLocale
{
    English = 0,
    Portuguese = 1,
    Spanish = 2,
    ChineseTraditional = 3,
    ChineseSimplified = 4,
    Russian = 5,
    Korean = 6,
    Japanese = 7,
    German = 8,
    French = 9,
    Turkish = 10,
    Indonesian = 11,
}
