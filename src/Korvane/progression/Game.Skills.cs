// The skill table: each hero's fifteen skill names and descriptions with their casing rules, and the skill text of
// the sprite-drawn inventory screen. Writes: skillNameTxt, skillDescTxt, txtSkillName, txtDescription.
using System.Globalization;
using System.Text;

namespace Korvane;

public partial class Game
{
    /// <summary>Per hero 1 to 4, skills 1 to 15: name and description as written ("\n" breaks a line).</summary>
    static readonly (string name, string desc)[][] SkillLiterals =
    {
        // hero 1
        new[]
        {
            ("strong attack", "press (b) to perform a strong \nattack"),
            ("dragon's gambit", "press (a+b) when charged to \nunleash a combo of rapid strikes"),
            ("strike", "press (magic) when charged to \nrelease a burst of energy, \ndamaging all enemies"),
            ("hero's blade", "increase attack by 1"),
            ("guile", "extra gambit attack"),
            ("golden clucker", "summon your pet chicken.\nAll of your pets are stronger"),
            ("ice strike", "call the frigid winds of winter \nto encase your enemies in ice"),
            ("mighty reflexes", "increase effectiveness of gambit. \nextra attack, more damage"),
            ("balance", "you're faster getting back on \nyour feet after a knockdown"),
            ("earth strike", "bury your enemies under a \ntorrent of boulders"),
            ("combo", "gambit will drain health from \nenemies"),
            ("hero's speed", "increase speed by 1"),
            ("peace of mind", "increase power and duration of \nstrike"),
            ("finesse", "attack and luck increased while \nusing one-handed weapons"),
            ("awe strike", "unleash the fury of the heavens \nupon those who would dare \noppose your mighty presence"),
        },
        // hero 2
        new[]
        {
            ("strong attack", "press (b) to perform a strong \nattack"),
            ("stomp", "press (a+b) when charged to \nsmash your foot into the ground"),
            ("whirlwind", "press (magic) when charged to \nspin furiously, dealing damage in \na radius"),
            ("argh!", "extra stomp attack"),
            ("ballerina", "whirlwind spins for longer"),
            ("brawler", "increase attack by 1"),
            ("flashback", "spin more furiously, \nfinish with a critical hit"),
            ("beefcake", "you don't get knocked down\n as easily"),
            ("balance", "you're faster getting back on \nyour feet after a knockdown"),
            ("firestorm", "spin more furiously. \nyour whirlwind burns!"),
            ("atomic boots", "stomp will land a critical \nhit"),
            ("that's not fat", "increase defense by 1"),
            ("adrenaline", "increase duration and power of \nwhirlwind"),
            ("the destroyer", "speed increased when using \ntwo-handed weapons"),
            ("maelstrom", "A thunderous torrent of chaos. \nlightning powered"),
        },
        // hero 3
        new[]
        {
            ("strong attack", "press (b) to perform a strong \nattack"),
            ("arrows", "press (a+b) when charged to \nshoot a barrage of arrows"),
            ("scarecrow", "press (magic) when charged to \ndeploy a lifelike decoy \nthat will fight"),
            ("unstable", "your decoy explodes after \nexpiring"),
            ("multishot", "add more arrows to your \narsenal"),
            ("raise the odds", "increase luck by 1"),
            ("he's angry", "your decoy has learned a \na couple more tricks"),
            ("trick shot", "arrows will chase enemies"),
            ("balance", "you're faster getting back on \nyour feet after a knockdown"),
            ("double up trick", "your decoy found a friend!"),
            ("toxic arrows", "arrows will leave a lingering \npoison on enemies"),
            ("nimble", "increase speed by 1"),
            ("buzzing!", "your decoy is faster and \nmore aggressive than ever"),
            ("ambidextrous", "speed increased while using \ndual weapons"),
            ("from parts unknown", "the decoy has become the \nultimate engine of mayhem"),
        },
        // hero 4
        new[]
        {
            ("strong attack", "press (b) to perform a strong \nattack"),
            ("twirl", "press (a+b) when charged to \nperform a series of whirling \nslashes"),
            ("nova", "press (magic) when charged to\nrelease a pulse of energy. \nHeals you and damages foes"),
            ("hate", "extra twirl attack, grr..."),
            ("love", "increase the duration of nova"),
            ("tough as nails", "increase defense by 1"),
            ("pulse nova", "increase the power and duration \nof nova.  Cute side effects"),
            ("sonic", "increase effectiveness of twirl. \nextra attack, critical hit"),
            ("balance", "you're faster getting back on \nyour feet after a knockdown"),
            ("radiant nova", "increase the power and duration \nof nova. Really cute"),
            ("fine dining", "food returns more health to you"),
            ("ladybug", "increase luck by 1"),
            ("ignis lepus", "cute and dangerous things \nhappen when you twirl"),
            ("light feet", "you will hit your opponents \nmore often before they fall"),
            ("super nova", "increase duration of nova. \ndizzying side effects"),
        },
    };

    /// <summary>
    /// Entries must be lower case, because IsSmallWord lowers the word before it searches here; an
    /// entry with a capital would never match.
    /// </summary>
    static readonly string[] SmallWords =
    {
        "a", "an", "and", "as", "at", "but", "by", "for", "from", "in", "into", "nor", "of", "on", "or", "per", "the",
        "to", "up", "via", "vs", "with",
    };

    /// <summary>The current skill selected on the skills tab and shown by the level-up popup.</summary>
    public int currentSkillID = 1;

    /// <summary>
    /// Fills both text tables from SkillLiterals. Until it has run the tables hold empty strings,
    /// so GetSkillName and GetSkillDesc return "" and DoDescription changes nothing on the page.
    /// </summary>
    public void InitSkillText()
    {
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
        {
            // The literals count from 0 and the tables from 1, so hero 1 reads row 0 and its skill
            // 1 reads entry 0. MAX_CHAR must not exceed the number of hero rows in SkillLiterals,
            // or this index throws.
            var skills = SkillLiterals[c - 1];
            for (int s = 1; s <= skills.Length; s++) Skill(c, s, skills[s - 1].name, skills[s - 1].desc);
        }
    }

    /// <summary>
    /// Stores one skill's texts in display casing, replacing what was there. Nothing is checked
    /// here: c must fit the tables' 5 rows and s their 16 columns, with index 0 left unused by the
    /// getters.
    /// </summary>
    public void Skill(int c, int s, string name, string desc)
    {
        skillNameTxt[c, s] = TitleCase(name);
        // A description is a sentence, not a title, so only its first character is raised: "press
        // (b) to perform" becomes "Press (b) to perform".
        skillDescTxt[c, s] = CapFirst(desc);
    }

    /// <summary>
    /// The range tests run before the table is indexed, so a bad hero or skill gives "" instead of
    /// an exception. The level-up popup can pass skill 0 when it finds no learned skill, and relies
    /// on this.
    /// </summary>
    public string GetSkillName(int charID, int skillID) =>
        IsHeroID(charID) && skillID >= 1 && skillID <= SKILL_COUNT ? skillNameTxt[charID, skillID] : "";

    public string GetSkillDesc(int charID, int skillID) =>
        IsHeroID(charID) && skillID >= 1 && skillID <= SKILL_COUNT ? skillDescTxt[charID, skillID] : "";

    /// <summary>The chosen skill's name and description on the sprite-drawn skills page.</summary>
    public void DoDescription(int skillID)
    {
        int c = currentCharID;
        // An invalid hero or skill leaves the page's current texts standing; it does not blank
        // them.
        if (!IsHeroID(c) || skillID < 1 || skillID > SKILL_COUNT) return;
        string name = GetSkillName(c, skillID), desc = GetSkillDesc(c, skillID);
        // Name and description are tested separately, so an empty one keeps the text shown before
        // while the other still changes.
        if (name.Length > 0) SetText(txtSkillName, name);
        if (desc.Length > 0) SetText(txtDescription, desc);
    }

    /// <summary>Upper-cases the first letter of every word but the small ones; the first word always.</summary>
    public static string TitleCase(string s)
    {
        if (string.IsNullOrEmpty(s)) return s;
        // Every input character yields exactly one output character, so the input's length is the
        // full capacity needed.
        var sb = new StringBuilder(s.Length);
        int i = 0;
        bool first = true;
        while (i < s.Length)
        {
            if (IsWordBreak(s[i]))
            {
                // Breaks are copied unchanged, which keeps double spaces and line breaks. They
                // leave the first-word flag alone, so after leading spaces the first real word
                // still gets its capital.
                sb.Append(s[i++]);
                continue;
            }
            // s[i] is not a break here, so the word has at least one character and word[0] below
            // is valid.
            int end = i;
            while (end < s.Length && !IsWordBreak(s[end])) end++;
            string word = s.Substring(i, end - i);
            // Only the first letter changes; the rest of the word keeps its casing. "peace of
            // mind" becomes "Peace of Mind", while "from parts unknown" becomes "From Parts
            // Unknown" because its small word comes first. The invariant upper-casing keeps "ice"
            // as "Ice" under a Turkish locale too.
            if (first || !IsSmallWord(word)) sb.Append(char.ToUpperInvariant(word[0])).Append(word, 1, word.Length - 1);
            else sb.Append(word);
            first = false;
            i = end;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Later sentences are not touched, so any capital they need must be in the literal. Text that
    /// starts with a space or a bracket comes back unchanged.
    /// </summary>
    public static string CapFirst(string s) =>
        string.IsNullOrEmpty(s) ? s : char.ToUpperInvariant(s[0]) + s.Substring(1);

    /// <summary>
    /// Apostrophes and hyphens do not split words, so "that's" becomes "That's" and not "That'S",
    /// and "one-handed" would become "One-handed".
    /// </summary>
    public static bool IsWordBreak(char c) => c == ' ' || c == '\t' || c == '\n' || c == '\r';

    /// <summary>
    /// The whole word must match, whatever its case. Attached punctuation counts as part of it, so
    /// "of," is not a small word and would be capitalised.
    /// </summary>
    public static bool IsSmallWord(string word) =>
        Array.IndexOf(SmallWords, word.ToLower(CultureInfo.InvariantCulture)) >= 0;
}
