/*
 * Checks how anchors, pivot, offsets, parent and scale combine into a rectangle on the canvas.
 * Most tests set up one or two RectTransforms and compare the resulting rect with numbers worked
 * out by hand. Several read the rect, change the parent or the scale, and read it again, so a
 * result that was kept from before the change would fail.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class RectTransformTests
{
    // Columns: anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → canvas rect, all against the full 1280×720 canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)] // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 40f, 1170f, 670f, 100f, 40f)] // bottom-right corner
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -16f, 16f, 120f, 60f, 1144f, 16f, 120f, 60f)] // top-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.5f, 10f, 0f, 100f, 20f, 650f, 350f, 100f, 20f)] // left pivot
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 0f, -100f, 60f, 50f, 330f, 1180f, 60f)] // stretched across
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)] // fills
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 90f, 0f, 630f, 1280f, 90f)] // bottom strip
    [InlineData(0.25f, 0f, 0.75f, 1f, 0.5f, 0.5f, 40f, 0f, 0f, -20f, 360f, 10f, 640f, 700f)] // middle half, inset top and bottom, moved right
    public void Anchors_pivot_position_and_size_give_the_canvas_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        // Without a parent the rectangle is laid out against the whole canvas of 1280×720.
        var rt = new GameObject("R").AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivotX, pivotY);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        // Size is the anchor span times the canvas plus sizeDelta; the pivot point lies at its
        // fraction between the anchors plus anchoredPosition. For the row stretched across, the
        // width is 1280 − 100 = 1180 and the left edge is 640 − 0.5 × 1180 = 50.
        AssertRect(new Rect(x, y, w, h), rt.rect);
    }

    [Fact]
    public void Stretch_margins_are_kept_from_each_side_and_read_back_as_offsets()
    {
        using var host = new HeadlessHost();
        var parent = PointerScript.Place(new GameObject("P").AddComponent<RectTransform>(), 100, 50, 400, 300);
        var child = new GameObject("C").AddComponent<RectTransform>();
        child.transform.SetParent(parent.transform, false);
        // Margins count inward from the parent's sides: left 100 + 10 = 110, top 50 + 20 = 70,
        // width 400 − 10 − 30 = 360, height 300 − 20 − 40 = 240.
        child.Stretch(left: 10, top: 20, right: 30, bottom: 40);

        AssertRect(new Rect(110, 70, 360, 240), child.rect);
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        // offsetMax is measured from the parent's bottom-right corner, so margins of 30 and 40
        // read back as negative numbers.
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);

        // Moves only the right and bottom edges, to 495 and 345. The top-left corner stays at
        // (110, 70), which gives 385 by 275.
        child.offsetMax = new Vector2(-5, -5);
        AssertRect(new Rect(110, 70, 385, 275), child.rect);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_moves_or_resizes()
    {
        using var host = new HeadlessHost();
        var parent = PointerScript.Place(new GameObject("P").AddComponent<RectTransform>(), 100, 100, 400, 200);
        var child = new GameObject("C").AddComponent<RectTransform>();
        child.transform.SetParent(parent.transform, false);
        // The anchor also serves as the pivot here, so the child's bottom-right corner sits 10
        // inside the parent's corner at (500, 300): its left edge is 500 − 10 − 50 = 440.
        child.SetAnchor(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(50, 20));
        AssertRect(new Rect(440, 270, 50, 20), child.rect);

        parent.anchoredPosition = new Vector2(0, 0);
        AssertRect(new Rect(340, 170, 50, 20), child.rect);

        // The parent now ends at (200, 100) and the child keeps its distance from that corner: 200
        // − 10 − 50 = 140 and 100 − 10 − 20 = 70.
        parent.sizeDelta = new Vector2(200, 100);
        AssertRect(new Rect(140, 70, 50, 20), child.rect);
    }

    [Fact]
    public void Moving_a_child_to_another_parent_lays_it_out_against_the_new_one()
    {
        using var host = new HeadlessHost();
        var a = PointerScript.Place(new GameObject("A").AddComponent<RectTransform>(), 0, 0, 100, 100);
        var b = PointerScript.Place(new GameObject("B").AddComponent<RectTransform>(), 500, 300, 200, 200);
        var child = new GameObject("C").AddComponent<RectTransform>();
        child.transform.SetParent(a.transform, false);
        child.Stretch();
        AssertRect(new Rect(0, 0, 100, 100), child.rect);

        // The child keeps its stretch settings and takes its new rectangle from the new parent
        // alone.
        child.transform.SetParent(b.transform, false);
        AssertRect(new Rect(500, 300, 200, 200), child.rect);

        child.transform.SetParent(null, false);
        AssertRect(new Rect(0, 0, 1280, 720), child.rect);
    }

    [Fact]
    public void Scale_shrinks_the_rect_and_everything_under_it_about_the_pivot()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200); // centred on (640, 360)
        var child = new GameObject("C").AddComponent<RectTransform>();
        child.transform.SetParent(parent.transform, false);
        PointerScript.Place(child, 20, 10, 100, 50);
        AssertRect(new Rect(460, 270, 100, 50), child.rect);

        // Distances from the parent's pivot at (640, 360) are halved. The child's corner was 180
        // left of it and 90 above, so it moves to 640 − 90 = 550 and 360 − 45 = 315.
        parent.scale = new Vector2(0.5f, 0.5f);

        AssertRect(new Rect(540, 310, 200, 100), parent.rect);
        AssertRect(new Rect(550, 315, 50, 25), child.rect);
        // The child has no scale set of its own; this one comes from its parent.
        Assert.Equal(new Vector2(0.5f, 0.5f), child.canvasScale);
        // Layout size ignores scale, so it stays 100 by 50 while the rectangle on the canvas
        // shrinks to 50 by 25.
        Assert.Equal(new Vector2(100, 50), child.size);
    }

    [Fact]
    public void Canvas_points_convert_back_into_layout_space_under_a_scale()
    {
        using var host = new HeadlessHost();
        var rt = new GameObject("P").AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(400, 200);
        rt.scale = new Vector2(2f, 2f);

        // The centre stays put; 50 canvas pixels right of it are 25 layout pixels.
        Assert.Equal(new Vector2(640, 360), rt.CanvasToLayout(new Vector2(640, 360)));
        // The result is still in canvas coordinates, with the scale about the pivot undone; it is
        // not measured from the rectangle's own corner.
        Assert.Equal(new Vector2(665, 360), rt.CanvasToLayout(new Vector2(690, 360)));
    }

    /// <summary>
    /// Compares to three decimals, because layout arithmetic in floats can miss the hand-worked
    /// numbers by a tiny amount.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
