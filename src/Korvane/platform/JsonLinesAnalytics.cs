// The desktop's analytics service: every event becomes one JSON line appended to a file in the data directory,
// and uncaught failures go to the log as fatal.
using System.Globalization;
using System.Text;

namespace Korvane.Platform;

public sealed class JsonLinesAnalytics : IAnalyticsService
{
    /// <summary>
    /// No byte order mark: with one, a new file's first line would start with bytes that are not
    /// JSON.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(false);

    readonly string path;
    readonly IClock clock;
    /// <summary>
    /// Keeps a second call on this instance from adding another handler, which would log each
    /// failure twice.
    /// </summary>
    bool fatalHooked;

    public JsonLinesAnalytics(string path, IClock clock)
    {
        this.path = path;
        this.clock = clock;
    }

    /// <summary>Usable when the file can be opened for appending.</summary>
    public void CheckAvailability(Action<bool, string> onAnswer)
    {
        bool usable;
        string status;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // nothing is lost with a file that holds nothing, and a pipe in its place (no length either) would
            // hold every append until something read it
            if (File.Exists(path) && new FileInfo(path).Length == 0) File.Delete(path);
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            usable = true;
            status = "ok";
        }
        catch (Exception e)
        {
            usable = false;
            status = "cannot write " + path + ": " + e.Message;
        }
        onAnswer(usable, status);
    }

    public void ReportUncaughtFailuresAsFatal()
    {
        if (fatalHooked) return;
        fatalHooked = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error("[ANALYTICS] fatal: " + e.ExceptionObject);
    }

    /// <summary>
    /// Opens and closes the file for each event, so nothing stays buffered here; a failed write
    /// throws to the caller.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters) =>
        File.AppendAllText(path, FormatLine(clock.UtcNow, name, parameters) + "\n", Utf8);

    /// <summary>{"time":"…Z","event":name,"params":{name:value,…}}: texts as JSON strings, integers as numbers.</summary>
    public static string FormatLine(DateTime utc, string name, IReadOnlyList<AnalyticsParam> parameters)
    {
        var sb = new StringBuilder(96);
        // T and Z are quoted literals and nothing is converted, so the time must already be UTC:
        // noon on 1 January 2026 becomes 2026-01-01T12:00:00.000Z.
        sb.Append("{\"time\":\"").Append(utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        sb.Append("\",\"event\":");
        AppendString(sb, name);
        sb.Append(",\"params\":{");
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (i > 0) sb.Append(',');
            AppendString(sb, p.name);
            sb.Append(':');
            if (p.IsText) AppendString(sb, p.text!);
            else sb.Append(p.number.ToString(CultureInfo.InvariantCulture));
        }
        return sb.Append("}}").ToString();
    }

    /// <summary>A JSON string: quotes, backslashes and control characters escaped, a lone surrogate replaced,
    /// every other character written as itself.</summary>
    public static void AppendString(StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20 || c == '\u2028' || c == '\u2029')
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                        sb.Append(c).Append(s[++i]);
                    else if (char.IsSurrogate(c))
                        sb.Append('\uFFFD');
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
