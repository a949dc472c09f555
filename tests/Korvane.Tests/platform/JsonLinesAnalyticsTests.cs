/*
 * Tests the analytics sink that appends each event to a file as one line of JSON. String escaping
 * is checked directly through AppendString, and whole events are written and then parsed back with
 * JsonDocument. A fixed clock makes the timestamp predictable. The availability check is run
 * against a writable path and a blocked one.
 */
using System.Text.Json;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.PlatformLayer;

public class JsonLinesAnalyticsTests
{
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("C:\\saves", "\"C:\\\\saves\"")]
    [InlineData("two\nlines\r\tend", "\"two\\nlines\\r\\tend\"")]
    [InlineData("bell\u0007", "\"bell\\u0007\"")]              // other control characters as \u escapes
    [InlineData("sep\u2028", "\"sep\\u2028\"")]                // a line separator would split a line for some readers
    [InlineData("épée 剣 🗡", "\"épée 剣 🗡\"")]                // other characters, surrogate pairs included, as themselves
    [InlineData("half#", "\"half\ufffd\"")]                  // # stands for a lone surrogate, which cannot be written in UTF-8
    public void Strings_are_escaped_as_json(string text, string expected)
    {
        var sb = new System.Text.StringBuilder();
        // The lone surrogate is put in at run time because attribute strings are stored as UTF-8
        // and could not carry it. 0xD83D is also the first half of the dagger in the row above,
        // where its partner follows and the pair is kept.
        JsonLinesAnalytics.AppendString(sb, text.Replace('#', (char)0xD83D));
        Assert.Equal(expected, sb.ToString());
    }

    [Fact]
    public void Each_event_is_one_json_line_that_reads_back_with_its_values_and_kinds()
    {
        string dir = Path.Combine(Path.GetTempPath(), "korvane-jsonl-" + Guid.NewGuid().ToString("N"));
        try
        {
            var clock = new HeadlessClock { UtcNow = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc) };
            // The test does not create the folder, so the sink has to do it before the first line
            // can be written.
            var sink = new JsonLinesAnalytics(Path.Combine(dir, "analytics.jsonl"), clock);
            bool? usable = null;
            sink.CheckAvailability((u, _) => usable = u);
            Assert.True(usable);
            // The line break inside the value must come out escaped, or the file would hold more
            // than two lines. long.MaxValue is beyond what a double holds exactly, so it reads
            // back equal only if written as a whole integer.
            sink.LogEvent("slot_result", new[] { new AnalyticsParam("item", "a\"b\nc\\"), new AnalyticsParam("amount", long.MaxValue) });
            sink.LogEvent("rate_request", new[] { new AnalyticsParam("stage_id", 0) });

            // The file is read while the sink is still in use and without a flush, so an event
            // must be on disk once LogEvent returns.
            var lines = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"));
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            var root = first.RootElement;
            Assert.Equal("2026-03-04T05:06:07.890Z", root.GetProperty("time").GetString());
            Assert.Equal("slot_result", root.GetProperty("event").GetString());
            Assert.Equal("a\"b\nc\\", root.GetProperty("params").GetProperty("item").GetString());
            Assert.Equal(long.MaxValue, root.GetProperty("params").GetProperty("amount").GetInt64());
            using var second = JsonDocument.Parse(lines[1]);
            // A zero must still be written, and as a number rather than a string.
            Assert.Equal(JsonValueKind.Number, second.RootElement.GetProperty("params").GetProperty("stage_id").ValueKind);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_file_that_cannot_be_written_makes_the_check_answer_unusable()
    {
        string blocker = Path.Combine(Path.GetTempPath(), "korvane-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where a folder should be");
        try
        {
            // The parent of this path is a file, so no folder can be made there whatever rights
            // the user has.
            var sink = new JsonLinesAnalytics(Path.Combine(blocker, "analytics.jsonl"), new HeadlessClock());
            bool? usable = null;
            string status = "";
            sink.CheckAvailability((u, st) => { usable = u; status = st; });
            // The failure arrives through the callback with a reason in the status; an exception
            // from the check would fail the test.
            Assert.False(usable);
            Assert.StartsWith("cannot write ", status);
        }
        finally { File.Delete(blocker); }
    }
}
