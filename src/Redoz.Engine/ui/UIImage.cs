using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A rectangle of colour: an <see cref="Image"/> (or part of one) tinted by <see cref="UIGraphic.color"/>,
/// or, without an image, a generated panel drawn by <see cref="look"/> (rounded corners, shading, border,
/// shadow, gloss). <see cref="fillAmount"/> with a <see cref="fillMethod"/> shows only part of it: bars
/// across or up, or a clock sweep for cooldowns.
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float fillAmountValue = 1f;

    /// <summary>The picture; null draws the generated look.</summary>
    public Image? image { get; set; }

    /// <summary>The part of <see cref="image"/> to show in image pixels; null for all of it.</summary>
    public Rect? sourceRect { get; set; }

    public UIImageType type { get; set; } = UIImageType.Simple;

    /// <summary>For <see cref="UIImageType.Sliced"/>: the corner sizes in image pixels (drawn at the same size in layout pixels).</summary>
    public UIInsets sliceBorder { get; set; }

    /// <summary>Keeps the picture's shape, fitted and centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The generated look used when there is no image.</summary>
    public UIPanelLook look { get; set; } = UIPanelLook.flat;

    public FillMethod fillMethod { get; set; } = FillMethod.None;

    /// <summary>How much is shown, 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public FillOrigin fillOrigin { get; set; } = FillOrigin.Start;

    /// <summary>For <see cref="FillMethod.Radial360"/>: the sweep direction on screen.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>
    /// For a radial fill of a picture: the colour laid over the part not yet filled. The drawing interface
    /// cannot cut a picture along a curve, so the unfilled sector is shaded instead of removed.
    /// </summary>
    public Color fillShadeColor { get; set; } = new(0f, 0f, 0f, 0.62f);

    /// <summary>Sizes the rectangle to the source in pixels (one image pixel per layout pixel).</summary>
    public void SetNativeSize()
    {
        if (image == null) return;
        var src = Source();
        rectTransform.sizeDelta = new Vector2(MathF.Abs(src.width), MathF.Abs(src.height));
    }

    private Rect Source() => sourceRect ?? new Rect(0, 0, image!.width, image.height);

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        var tint = Final(color, groupAlpha);
        if (tint.a <= 0f) return;
        var r = rectTransform.rect;
        var amount = fillAmountValue;
        if (fillMethod == FillMethod.None || amount >= 1f)
        {
            DrawBody(painter, r, tint);
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                if (amount <= 0f) return;
                painter.PushClip(LinearFillRect(r, fillMethod, fillOrigin, amount));
                DrawBody(painter, r, tint);
                painter.PopClip();
                break;
            case FillMethod.Radial360:
                if (image != null)
                {
                    DrawBody(painter, r, tint);
                    painter.FillRadial(r, amount, 1f, fillOrigin, fillClockwise, false, fillShadeColor.WithAlpha(fillShadeColor.a * tint.a));
                }
                else if (amount > 0f)
                {
                    bool round = look.cornerRadius * rectTransform.canvasScale.Y >= MathF.Min(r.width, r.height) * 0.5f - 0.5f;
                    painter.FillRadial(r, 0f, amount, fillOrigin, fillClockwise, round, tint);
                }
                break;
        }
    }

    /// <summary>The part of <paramref name="r"/> a bar fill of <paramref name="amount"/> shows.</summary>
    public static Rect LinearFillRect(Rect r, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.width * amount;
            return origin == FillOrigin.Start ? new Rect(r.x, r.y, w, r.height) : new Rect(r.xMax - w, r.y, w, r.height);
        }
        float h = r.height * amount;
        // Start is the bottom: bars rise.
        return origin == FillOrigin.Start ? new Rect(r.x, r.yMax - h, r.width, h) : new Rect(r.x, r.y, r.width, h);
    }

    private void DrawBody(UIPainter painter, Rect r, Color tint)
    {
        if (image == null)
        {
            painter.DrawPanel(r, tint, look, rectTransform.canvasScale.Y);
            return;
        }
        var src = Source();
        if (type == UIImageType.Sliced && !sliceBorder.isZero)
        {
            DrawSliced(painter, image, src, r, tint, rectTransform.canvasScale);
            return;
        }
        if (preserveAspect && src.width != 0 && src.height != 0)
        {
            float aspect = MathF.Abs(src.width / src.height);
            float w = r.width, h = r.height;
            if (w / h > aspect) w = h * aspect;
            else h = w / aspect;
            r = new Rect(r.x + (r.width - w) * 0.5f, r.y + (r.height - h) * 0.5f, w, h);
        }
        painter.DrawImage(image, src, r, tint);
    }

    private void DrawSliced(UIPainter painter, Image img, Rect src, Rect r, Color tint, Vector2 scale)
    {
        var b = sliceBorder;
        // Corners keep their size unless the rectangle is too small for both.
        float l = b.left * scale.X, t = b.top * scale.Y, rt = b.right * scale.X, bt = b.bottom * scale.Y;
        float fx = l + rt > r.width ? r.width / (l + rt) : 1f;
        float fy = t + bt > r.height ? r.height / (t + bt) : 1f;
        l *= fx; rt *= fx; t *= fy; bt *= fy;
        Span<float> sx = stackalloc float[] { src.x, src.x + b.left, src.xMax - b.right, src.xMax };
        Span<float> sy = stackalloc float[] { src.y, src.y + b.top, src.yMax - b.bottom, src.yMax };
        Span<float> dx = stackalloc float[] { r.x, r.x + l, r.xMax - rt, r.xMax };
        Span<float> dy = stackalloc float[] { r.y, r.y + t, r.yMax - bt, r.yMax };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var dest = new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (dest.width <= 0 || dest.height <= 0) continue;
                painter.DrawImage(img, new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), dest, tint);
            }
        }
    }
}
