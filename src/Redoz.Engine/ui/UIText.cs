using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A text in its rectangle: font size (the line height in layout pixels), colour, nine-way alignment,
/// wrapping at the rectangle's width, upper-casing, an outline and a drop shadow, and the colour
/// mark-up of <see cref="RichText"/> (<c>&lt;color=yellow&gt;…&lt;/color&gt;</c>). The mark-up is read and
/// the lines are laid out only when the text, the style or the rectangle's size change.
/// Not a raycast target unless asked: a label should not take touches from the button under it.
/// </summary>
public sealed class UIText : UIGraphic
{
    private readonly RichText rich = new();
    private readonly TextLayout layout = new();
    private string textValue = "";
    private float fontSizeValue = 28f;
    private TextAlignment alignmentValue = TextAlignment.MiddleCenter;
    private bool wrapValue;
    private bool upperCaseValue;
    private bool richTextValue = true;
    private float lineSpacingValue = 1.15f;
    private bool shrinkToFitValue;
    private float minFontSizeValue = 12f;

    private bool parseDirty = true;
    private bool layoutDirty = true;
    private IRenderer? laidOutWith;
    private Vector2 laidOutBox;
    private float laidOutSize;

    public UIText()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (value == textValue) return;
            textValue = value;
            parseDirty = true;
        }
    }

    public float fontSize
    {
        get => fontSizeValue;
        set { if (value != fontSizeValue) { fontSizeValue = MathF.Max(0f, value); layoutDirty = true; } }
    }

    public TextAlignment alignment
    {
        get => alignmentValue;
        set { if (value != alignmentValue) { alignmentValue = value; layoutDirty = true; } }
    }

    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool wrap
    {
        get => wrapValue;
        set { if (value != wrapValue) { wrapValue = value; layoutDirty = true; } }
    }

    public bool upperCase
    {
        get => upperCaseValue;
        set { if (value != upperCaseValue) { upperCaseValue = value; parseDirty = true; } }
    }

    /// <summary>Reads the colour mark-up; false shows the tags as typed.</summary>
    public bool richText
    {
        get => richTextValue;
        set { if (value != richTextValue) { richTextValue = value; parseDirty = true; } }
    }

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set { if (value != lineSpacingValue) { lineSpacingValue = value; layoutDirty = true; } }
    }

    /// <summary>Makes the font smaller, down to <see cref="minFontSize"/>, until the text fits the rectangle.</summary>
    public bool shrinkToFit
    {
        get => shrinkToFitValue;
        set { if (value != shrinkToFitValue) { shrinkToFitValue = value; layoutDirty = true; } }
    }

    public float minFontSize
    {
        get => minFontSizeValue;
        set { if (value != minFontSizeValue) { minFontSizeValue = value; layoutDirty = true; } }
    }

    public Color outlineColor { get; set; } = new(0f, 0f, 0f, 0.9f);

    /// <summary>Outline thickness in layout pixels; 0 for none.</summary>
    public float outlineWidth { get; set; }

    public Color shadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Drop shadow offset in layout pixels (y down); zero for none.</summary>
    public Vector2 shadowOffset { get; set; }

    /// <summary>The characters drawn: the text without its mark-up, upper-cased when asked.</summary>
    public string displayedText
    {
        get
        {
            Parse();
            return rich.plainText;
        }
    }

    /// <summary>The colour runs of <see cref="displayedText"/>.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            Parse();
            return rich.runs;
        }
    }

    /// <summary>The laid-out pieces (as of the last layout).</summary>
    public TextLayout lastLayout => layout;

    /// <summary>The font size used after shrinking to fit.</summary>
    public float renderedFontSize => laidOutSize;

    /// <summary>The size the text needs at <see cref="fontSize"/>, with wrapping at <paramref name="maxWidth"/> when given.</summary>
    public Vector2 GetPreferredSize(float maxWidth = float.PositiveInfinity)
    {
        Parse();
        var measurer = gameObject.context.renderer;
        bool wraps = !float.IsPositiveInfinity(maxWidth);
        layout.Build(measurer, rich.plainText, rich.runs, fontSizeValue, lineSpacingValue, wraps, alignmentValue, new Vector2(wraps ? maxWidth : 0f, 0f));
        layoutDirty = true;
        return layout.contentSize;
    }

    protected override bool cullsToRect => false;

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        var baseColor = Final(color, groupAlpha);
        if (baseColor.a <= 0f) return;
        EnsureLayout(painter.renderer);
        var pieces = layout.pieces;
        if (pieces.Count == 0) return;

        var r = rectTransform.rect;
        var s = rectTransform.canvasScale;
        float size = laidOutSize * s.Y;
        var outline = outlineColor.WithAlpha(outlineColor.a * baseColor.a);
        var shadow = shadowColor.WithAlpha(shadowColor.a * baseColor.a);
        var shadowShift = shadowOffset * s;
        float outlinePx = outlineWidth * s.Y;
        var runList = rich.runs;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var run = runList[piece.run];
            var c = run.hasColor ? Final(run.color, color.a * groupAlpha) : baseColor;
            var pos = new Vector2(r.x + piece.offset.X * s.X, r.y + piece.offset.Y * s.Y);
            painter.DrawTextStyled(piece.text, pos, size, c, outline, outlinePx, shadow, shadowShift);
        }
    }

    /// <summary>Lays the text out for this renderer's measurements unless nothing changed.</summary>
    internal void EnsureLayout(IRenderer measurer)
    {
        Parse();
        var box = rectTransform.size;
        if (!layoutDirty && ReferenceEquals(laidOutWith, measurer) && laidOutBox == box) return;
        float size = fontSizeValue;
        while (true)
        {
            layout.Build(measurer, rich.plainText, rich.runs, size, lineSpacingValue, wrapValue, alignmentValue, box);
            if (!shrinkToFitValue || size <= minFontSizeValue) break;
            var content = layout.contentSize;
            if (content.X <= box.X + 0.5f && content.Y <= box.Y + 0.5f) break;
            size = MathF.Max(minFontSizeValue, size * 0.9f);
        }
        laidOutSize = size;
        laidOutWith = measurer;
        laidOutBox = box;
        layoutDirty = false;
    }

    private void Parse()
    {
        if (!parseDirty) return;
        rich.Parse(textValue, richTextValue, upperCaseValue);
        parseDirty = false;
        layoutDirty = true;
    }
}
