// The lenient JSON reader: what it makes of well-formed and of broken text.
using System.Globalization;
using System.Text;

namespace Korvane.Tests.Data;

public class SimpleJsonTests
{
    // A compact, unambiguous rendering of a parsed value: maps in key order, texts quoted raw.
    static string Render(object? v) => v switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        double d => d.ToString(CultureInfo.InvariantCulture),
        string s => "\"" + s + "\"",
        List<object?> list => "[" + string.Join(",", list.Select(Render)) + "]",
        Dictionary<string, object?> map => "{" + string.Join(",", map.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => kv.Key + ":" + Render(kv.Value))) + "}",
        _ => "?" + v.GetType().Name,
    };

    [Theory]
    [InlineData("[1,2,]", "[1,2,0]")]                       // trailing comma yields a 0
    [InlineData("[]", "[]")]
    [InlineData("[ \t\r\n ]", "[]")]                         // white space inside an empty list
    [InlineData("[1,2", "[1,2]")]                            // unclosed list ends at the end of the text
    [InlineData("[1,2,", "[1,2,null]")]                      // nothing left to read is an absent value
    [InlineData("[1 2]", "[1]")]                             // any other character closes the list
    [InlineData("[x,1]", "[0]")]                             // a character that starts no value reads 0 and closes
    [InlineData("{\"a\":1,\"a\":2}", "{a:2}")]              // repeated key keeps the last value
    [InlineData("{\"a\":1", "{a:1}")]                        // unclosed map keeps its entry
    [InlineData("{\"a\":1 \"b\":2}", "{a:1,b:2}")]           // a missing comma still starts the next key
    [InlineData("{ }", "{}")]
    [InlineData("{\"a\":[1,{\"b\":true}],\"c\":\"x\"}", "{a:[1,{b:true}],c:\"x\"}")]
    [InlineData("\"abc", "\"abc\"")]                         // unclosed text runs to the end
    [InlineData("\"a\\tb\\nc\"", "\"a\tb\nc\"")]             // only tab and line feed are decoded
    [InlineData("\"q\\\"q\\\\b\\/\"", "\"q\"q\\b/\"")]       // any other escaped character is itself
    [InlineData("\"\\u00e9\"", "\"u00e9\"")]                 // \u stays plain text: content is raw UTF-8
    [InlineData("\"ab\\", "\"ab\\\"")]                       // a trailing backslash stays in the text
    [InlineData("\"Zoë 日本\"", "\"Zoë 日本\"")]
    [InlineData("-1e3", "-1000")]
    [InlineData("1-2", "0")]                                 // one run that does not parse
    [InlineData("+2.5E1", "25")]
    [InlineData(".5", "0.5")]
    [InlineData("12abc", "12")]                              // what follows the value is ignored
    [InlineData("abc", "0")]                                 // an empty run reads 0
    [InlineData("true", "true")]
    [InlineData("  false ", "false")]
    [InlineData("null", "null")]
    [InlineData("", "null")]
    [InlineData(" \n ", "null")]
    public void Parse_follows_the_lenient_rules(string json, string expected) =>
        Assert.Equal(expected, Render(SimpleJson.Parse(json)));

    [Fact]
    public void Num_reads_only_numbers()
    {
        Assert.Equal(2.5, SimpleJson.Num(2.5));
        Assert.Equal(7, SimpleJson.Num(7L));
        Assert.Equal(0, SimpleJson.Num("5"));
        Assert.Equal(0, SimpleJson.Num(true));
        Assert.Equal(0, SimpleJson.Num(null));
        Assert.Equal(0, SimpleJson.Num(new List<object?> { 1.0 }));
    }

    [Fact]
    public void Absurd_nesting_ends_without_exhausting_the_stack()
    {
        var text = new StringBuilder().Append('[', 200_000).ToString();
        var value = SimpleJson.Parse(text);
        Assert.IsType<List<object?>>(value);
    }
}
