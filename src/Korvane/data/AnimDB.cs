// The held-weapon animation table ("Data/char1anim"): per function and frame, each part's properties as small
// arithmetic expressions over the owner, and the evaluator that places a part. Writes no Game fields.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public static class AnimDB
{
    const string PATH = "Data/char1anim";
    // Deeper nesting than any table needs only exhausts the stack; past it a factor reads as 0.
    const int MAX_DEPTH = 64;

    public static readonly Dictionary<string, FuncData> Funcs = new(StringComparer.Ordinal);

    // The evaluator's state: the owner, its effective sprite scales, the text and the read position.
    public static Obj? EvalObj;
    public static float EvalSSX, EvalSSY;
    public static string EvalSrc = "";
    public static int EvalPos;
    static int evalDepth;

    public sealed class FuncData
    {
        public readonly Dictionary<int, Dictionary<string, AnimFrameEntry>> frames = new();

        public Dictionary<string, AnimFrameEntry>? GetFrame(int id) => frames.GetValueOrDefault(id);
    }

    public static void Init()
    {
        if (Funcs.Count > 0) return;
        string? text = Platform.Platform.Resources.ReadText(PATH);
        if (text == null)
        {
            Log.Warn("[AnimDB] " + PATH + " is missing; held weapons stay where they were made");
            return;
        }
        if (SimpleJson.Parse(text) is not Dictionary<string, object?> root)
        {
            Log.Warn("[AnimDB] " + PATH + " is not a JSON object; held weapons stay where they were made");
            return;
        }
        foreach (var (name, value) in root)
            if (value is Dictionary<string, object?> frames) Funcs[name] = ReadFunc(frames);
    }

    /// <summary>Empties the table so that the next Init reads it again.</summary>
    public static void Reset() => Funcs.Clear();

    static FuncData ReadFunc(Dictionary<string, object?> frames)
    {
        var func = new FuncData();
        foreach (var (key, value) in frames)
        {
            if (value is not Dictionary<string, object?> parts) continue;
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame)) continue;
            var map = new Dictionary<string, AnimFrameEntry>(StringComparer.Ordinal);
            foreach (var (partName, partValue) in parts)
                if (partValue is Dictionary<string, object?> fields) map[partName] = ReadEntry(fields);
            func.frames[frame] = map;
        }
        return func;
    }

    static AnimFrameEntry ReadEntry(Dictionary<string, object?> fields)
    {
        var entry = new AnimFrameEntry();
        foreach (var (property, value) in fields)
        {
            string? expr = value switch
            {
                string s => s,
                double d => d.ToString("R", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (expr != null) entry.fields[property] = expr;
        }
        return entry;
    }

    public static FuncData? Get(string func) => Funcs.GetValueOrDefault(func);

    /// <summary>Places one part for one frame: each property the entry has, then the mount height while riding.</summary>
    public static void ApplyPart(string func, int frameID, Obj obj, Obj? wep, string partName)
    {
        if (wep == null) return;
        var entry = Get(func)?.GetFrame(frameID)?.GetValueOrDefault(partName);
        if (entry == null) return;
        float ssx = obj.spriteScaleComp * obj.spriteScaleX, ssy = obj.spriteScaleComp * obj.spriteScaleY;
        var f = entry.fields;
        if (f.TryGetValue("x", out var e)) wep.x = Eval(e, obj, ssx, ssy);
        if (f.TryGetValue("y", out e)) wep.y = Eval(e, obj, ssx, ssy);
        if (f.TryGetValue("z", out e)) wep.z = Eval(e, obj, ssx, ssy);
        if (f.TryGetValue("sprite.rotation", out e)) wep.rot = Eval(e, obj, ssx, ssy);
        if (f.TryGetValue("sprite.scaleX", out e)) wep.spriteScaleX = Eval(e, obj, ssx, ssy);
        if (f.TryGetValue("sprite.scaleY", out e)) wep.spriteScaleY = Eval(e, obj, ssx, ssy);
        if (obj.mountID > 0) wep.z += obj.mountHeight;
    }

    /// <summary>The value of the expression at the start of expr; what follows a complete expression is ignored.</summary>
    public static float Eval(string expr, Obj? obj, float spriteScaleX, float spriteScaleY)
    {
        EvalObj = obj;
        EvalSSX = spriteScaleX;
        EvalSSY = spriteScaleY;
        EvalSrc = expr ?? "";
        EvalPos = 0;
        evalDepth = 0;
        return Expression();
    }

    static float Expression()
    {
        float v = Term();
        while (true)
        {
            char c = Peek();
            if (c != '+' && c != '-') return v;
            EvalPos++;
            float r = Term();
            v = c == '+' ? v + r : v - r;
        }
    }

    static float Term()
    {
        float v = Factor();
        while (true)
        {
            char c = Peek();
            if (c != '*' && c != '/') return v;
            EvalPos++;
            float r = Factor();
            v = c == '*' ? v * r : r == 0f ? 0f : v / r;
        }
    }

    static float Factor()
    {
        char c = Peek();
        if (c == '\0' || evalDepth >= MAX_DEPTH) return 0f;
        evalDepth++;
        float v;
        if (c == '(')
        {
            EvalPos++;
            v = Expression();
            if (Peek() == ')') EvalPos++;
        }
        else if (c == '+')
        {
            EvalPos++;
            v = Factor();
        }
        else if (c == '-')
        {
            EvalPos++;
            v = -Factor();
        }
        else if (IsDigit(c) || c == '.') v = Number();
        else v = Name();
        evalDepth--;
        return v;
    }

    // Skips spaces and tabs; '\0' stands for the end of the text.
    static char Peek()
    {
        var s = EvalSrc;
        while (EvalPos < s.Length && (s[EvalPos] == ' ' || s[EvalPos] == '\t')) EvalPos++;
        return EvalPos < s.Length ? s[EvalPos] : '\0';
    }

    static float Number()
    {
        var s = EvalSrc;
        int start = EvalPos;
        while (EvalPos < s.Length && (IsDigit(s[EvalPos]) || s[EvalPos] == '.')) EvalPos++;
        return float.TryParse(s.AsSpan(start, EvalPos - start), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
            ? v : 0f;
    }

    static float Name()
    {
        var s = EvalSrc;
        int start = EvalPos;
        while (EvalPos < s.Length && IsNameChar(s[EvalPos])) EvalPos++;
        var name = s.AsSpan(start, EvalPos - start);
        var o = EvalObj;
        if (o == null) return 0f;
        if (name.SequenceEqual("obj->x")) return o.x;
        if (name.SequenceEqual("obj->y")) return o.y;
        if (name.SequenceEqual("obj->z")) return o.z;
        if (name.SequenceEqual("obj->scale")) return o.scale;
        if (name.SequenceEqual("obj->scaleX")) return o.scaleX;
        if (name.SequenceEqual("obj->mountHeight")) return o.mountHeight;
        if (name.SequenceEqual("obj->sprite.scaleX")) return EvalSSX;
        if (name.SequenceEqual("obj->sprite.scaleY")) return EvalSSY;
        return 0f;
    }

    static bool IsDigit(char c) => c >= '0' && c <= '9';

    // The minus sign belongs to names, so a name needs a space before a following minus.
    static bool IsNameChar(char c) =>
        (c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z') || IsDigit(c) || c == '-' || c == '.' || c == '>' || c == '_';
}

/// <summary>One part's properties in one frame: property name to expression text.</summary>
public sealed class AnimFrameEntry
{
    public readonly Dictionary<string, string> fields = new(StringComparer.Ordinal);

    public string? Get(string property) => fields.GetValueOrDefault(property);
}
