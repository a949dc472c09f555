// The sprite-drawn message box: built once under layerMsgBox, then shown with its message fitted to the panel and hidden.
// Writes: msgBoxMask, msgBoxPanel, btnMsgBoxOK, btnMsgBoxCancel, txtMsgBox (screenParent only while building).
using System.Text;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int MSGBOX_ORDER = 9900;
    const string MSGBOX_FONT = "miniwaku1";
    const float MSGBOX_OK_X = 550f, MSGBOX_YES_X = 670f, MSGBOX_NO_X = 430f, MSGBOX_BUTTON_Y = 450f;
    // The message is centred at y 440 from the bottom, between the panel's inner rim near 510 and the buttons' tops at 325.
    const float MSGBOX_TEXT_SCALE = 0.5f, MSGBOX_TEXT_MIN_SCALE = 0.3f, MSGBOX_TEXT_SCALE_STEP = 0.05f;
    const float MSGBOX_TEXT_WIDTH = 480f, MSGBOX_TEXT_HEIGHT = 136f;
    // Characters that may not begin a line (closing punctuation, the long vowel mark and small kana).
    const string NO_LINE_START = "。、，．！？）」』ー～ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";

    public UIButton? msgBoxMask, btnMsgBoxOK, btnMsgBoxCancel;
    public SpriteRenderer? msgBoxPanel;
    public TextObj? txtMsgBox;

    readonly StringBuilder msgBoxWrap = new();

    /// <summary>The canvas box when its layout exists, else the sprite box; hidden until shown.</summary>
    void BuildMsgBox()
    {
        var building = screenParent;
        screenParent = layerMsgBox;
        if (!BuildCanvasMsgBox()) BuildSpriteMsgBox();
        screenParent = building;
        HideMsgBox();
    }

    void BuildSpriteMsgBox()
    {
        msgBoxMask = AddButton("msgBoxMask", "maskblack.png", 0f, 0f, 0f, 1f, 5f, 5f, false, MSGBOX_ORDER);
        msgBoxMask.sr!.color = new Color(1f, 1f, 1f, 80f / 255f);
        msgBoxPanel = CreateSprite(layerMsgBox, "uimessagebox.png", MSGBOX_ORDER + 1);
        PlaceSprite(msgBoxPanel, 550f, 360f, 0.5f, 0.5f, 2f, 2f, 0f);
        btnMsgBoxOK = AddButton("btnMsgBoxOK", "btnok.png", MSGBOX_OK_X, MSGBOX_BUTTON_Y, 0.5f, 0.5f, 1f, 1f, false, MSGBOX_ORDER + 3);
        btnMsgBoxCancel = AddButton("btnMsgBoxCancel", "btncancel.png", MSGBOX_NO_X, MSGBOX_BUTTON_Y, 0.5f, 0.5f, 1f, 1f, false, MSGBOX_ORDER + 3);
        txtMsgBox = CreateText("txtMsgBox", layerMsgBox, MSGBOX_FONT, "", 550f, 300f, 0.5f, 0.5f, MSGBOX_ORDER + 2);
        SetTextScale(txtMsgBox, MSGBOX_TEXT_SCALE, MSGBOX_TEXT_SCALE);
    }

    void ShowSpriteMsgBox(string text, bool yesNo)
    {
        if (btnMsgBoxOK == null) return;
        SetMsgBoxText(text);
        SetTextVisible(txtMsgBox, true);
        msgBoxMask!.sr!.enabled = true;
        msgBoxMask.visible = true;
        btnMsgBoxOK.x = yesNo ? MSGBOX_YES_X : MSGBOX_OK_X;
        btnMsgBoxOK.y = MSGBOX_BUTTON_Y;
        SetButtonPos(btnMsgBoxOK);
        SetButtonVisible(btnMsgBoxOK, true);
        SetButtonVisible(btnMsgBoxCancel, yesNo);
        if (yesNo)
        {
            btnMsgBoxCancel!.x = MSGBOX_NO_X;
            btnMsgBoxCancel.y = MSGBOX_BUTTON_Y;
            SetButtonPos(btnMsgBoxCancel);
        }
        layerMsgBox.SetActive(true);
    }

    void HideSpriteMsgBox()
    {
        if (btnMsgBoxOK == null) return;
        msgBoxMask!.sr!.enabled = false;
        btnMsgBoxOK.sr!.enabled = false;
        SetButtonVisible(btnMsgBoxCancel, false);
        SetTextVisible(txtMsgBox, false);
        layerMsgBox.SetActive(false);
    }

    /// <summary>Wraps the message inside the panel, shrinking it until every line fits above the buttons, lines centred.</summary>
    void SetMsgBoxText(string text)
    {
        var t = txtMsgBox!;
        var font = SpriteDB.GetBMFont(MSGBOX_FONT);
        float scale = MSGBOX_TEXT_SCALE;
        string wrapped = WrapMsgBoxText(text, font, MSGBOX_TEXT_WIDTH / scale, out int lines);
        while (lines * font.lineHeight * scale > MSGBOX_TEXT_HEIGHT && scale > MSGBOX_TEXT_MIN_SCALE + 1e-4f)
        {
            scale -= MSGBOX_TEXT_SCALE_STEP;
            wrapped = WrapMsgBoxText(text, font, MSGBOX_TEXT_WIDTH / scale, out lines);
        }
        // rebuilt every time: the line centring below moves the glyphs the layout placed
        t.msg = wrapped;
        RebuildText(t);
        CentreTextLines(t, font);
        SetTextScale(t, scale, scale);
    }

    static float GlyphAdvance(BMFontData font, char c) => font.Get(c)?.xadv ?? MISSING_GLYPH_ADVANCE;

    /// <summary>Breaks each line of text at spaces so that no line is wider than maxWidth font pixels; a word wider
    /// than that (or a run of script without spaces) breaks between characters, never before a closing mark.</summary>
    string WrapMsgBoxText(string text, BMFontData font, float maxWidth, out int lines)
    {
        var sb = msgBoxWrap.Clear();
        lines = 1;
        float lineWidth = 0f;
        int lineStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool atLineStart = sb.Length == lineStart;
            if (c == '\n')
            {
                BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                continue;
            }
            if (c == ' ')
            {
                // the space is dropped where a line starts or breaks
                if (atLineStart) continue;
                int wordEnd = text.IndexOfAny(WordEnds, i + 1);
                float word = WordWidth(text, i + 1, wordEnd < 0 ? text.Length : wordEnd, font);
                if (lineWidth + GlyphAdvance(font, ' ') + word > maxWidth)
                {
                    BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                    continue;
                }
            }
            float advance = GlyphAdvance(font, c);
            if (lineWidth + advance > maxWidth && !atLineStart && NO_LINE_START.IndexOf(c) < 0)
                BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
            sb.Append(c);
            lineWidth += advance;
        }
        return sb.ToString();
    }

    static void BreakLine(StringBuilder sb, ref int lines, ref float lineWidth, ref int lineStart)
    {
        sb.Append('\n');
        lines++;
        lineWidth = 0f;
        lineStart = sb.Length;
    }

    static readonly char[] WordEnds = { ' ', '\n' };

    static float WordWidth(string text, int from, int to, BMFontData font)
    {
        float w = 0f;
        for (int k = from; k < to; k++) w += GlyphAdvance(font, text[k]);
        return w;
    }

    /// <summary>Moves each line's glyphs so the line is centred on the block, which the layout lines up on the left.</summary>
    void CentreTextLines(TextObj t, BMFontData font)
    {
        string msg = t.msg;
        float blockWidth = 0f;
        for (int start = 0; start <= msg.Length;)
        {
            int end = LineEnd(msg, start);
            blockWidth = MathF.Max(blockWidth, WordWidth(msg, start, end, font));
            start = end + 1;
        }
        int glyph = 0;
        for (int start = 0; start <= msg.Length;)
        {
            int end = LineEnd(msg, start);
            float shift = (blockWidth - WordWidth(msg, start, end, font)) * 0.5f;
            for (int k = start; k < end; k++)
            {
                // the layout keeps a glyph sprite only for characters the font has a picture for
                if (font.Get(msg[k]) == null || SpriteDB.GetGlyph(t.fontName, msg[k]) == null) continue;
                if (glyph >= t.glyphs.Count) return;
                var node = t.glyphs[glyph++].node;
                var p = node.localPosition;
                p.X += shift;
                node.localPosition = p;
            }
            start = end + 1;
        }
    }

    static int LineEnd(string s, int start)
    {
        int end = s.IndexOf('\n', start);
        return end < 0 ? s.Length : end;
    }
}
