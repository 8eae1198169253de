/*
 * Checks what a canvas tree sends to the renderer, and in which order, by swapping a
 * RecordingRenderer into the host. A test builds a small tree of flat images, runs a frame and
 * reads back the recorded rectangles, polygons and clips. Colours act as names: an image is
 * recognised in the record by its colour alone. One test looks at hit order instead and clicks
 * through PointerScript.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class CanvasDrawingTests
{
    private static readonly Color parentColor = new(1, 0, 0);
    private static readonly Color childColor = new(0, 1, 0);
    private static readonly Color siblingColor = new(0, 0, 1);

    /// <summary>
    /// Makes a plain image and places its top-left corner at (x, y) within the parent, so nested
    /// positions add up. Without a panel look the image reaches the recorder as a single rectangle.
    /// </summary>
    private static UIImage Flat(Transform parent, string name, Color color, float x, float y, float w, float h)
    {
        var img = UIFactory.CreateImage(parent, name, Vector2.Zero, color);
        PointerScript.Place(img.rectTransform, x, y, w, h);
        return img;
    }

    [Fact]
    public void A_canvas_draws_parents_before_children_and_siblings_in_order()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var parent = Flat(canvas.transform, "Parent", parentColor, 0, 0, 400, 400);
        Flat(canvas.transform, "Sibling", siblingColor, 100, 100, 100, 100);
        // Made after the sibling but expected before it, which shows that drawing follows the tree
        // and not the order of creation.
        Flat(parent.transform, "Child", childColor, 10, 10, 50, 50);

        host.RunFrame();

        Assert.Equal(new[] { parentColor, childColor, siblingColor }, recorder.rects.Select(r => r.color));
    }

    [Fact]
    public void Canvases_draw_by_their_order_not_by_when_they_were_made()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        // Made first yet given the highest order, so drawing by age would put its image at the
        // wrong end.
        var over = UIFactory.CreateCanvas("Over", sortingOrder: 3);
        var under = UIFactory.CreateCanvas("Under", sortingOrder: 1);
        Flat(over.transform, "A", siblingColor, 0, 0, 10, 10);
        Flat(under.transform, "B", parentColor, 0, 0, 10, 10);
        var nested = UIFactory.CreateCanvas("Nested", sortingOrder: 2);
        nested.transform.SetParent(under.transform, false);
        Flat(nested.transform, "C", childColor, 0, 0, 10, 10);

        host.RunFrame();

        // The nested canvas is its own layer: between the two, not inside "Under".
        Assert.Equal(new[] { parentColor, childColor, siblingColor }, recorder.rects.Select(r => r.color));
    }

    [Fact]
    public void A_nested_canvas_with_a_higher_order_is_hit_before_its_outer_canvas()
    {
        using var host = new HeadlessHost();
        // This test drives the pointer, so unlike the drawing tests it needs an event system.
        UIFactory.CreateEventSystem();
        var outer = UIFactory.CreateCanvas("Outer");
        var inner = UIFactory.CreateCanvas("Inner", sortingOrder: 10);
        inner.transform.SetParent(outer.transform, false);
        var innerButton = UIFactory.CreateButton(inner.transform, "Inner", "Inner", new Vector2(200, 80));
        var outerButton = UIFactory.CreateButton(outer.transform, "Outer", "Outer", new Vector2(200, 80)); // a later sibling, same place
        int innerClicks = 0, outerClicks = 0;
        innerButton.onClick.AddListener(() => innerClicks++);
        outerButton.onClick.AddListener(() => outerClicks++);

        // The middle of the 1280×720 canvas, where both buttons lie on top of each other.
        PointerScript.Click(host, new Vector2(640, 360));

        Assert.Equal((1, 0), (innerClicks, outerClicks));
    }

    [Fact]
    public void A_mask_clips_only_its_children_and_skips_those_wholly_outside()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var viewport = Flat(canvas.transform, "Viewport", parentColor, 100, 100, 200, 200);
        viewport.gameObject.AddComponent<UIMask>();
        // Covers 250 to 350 on both axes of the canvas while the mask ends at 300, so it must be
        // drawn, with the clip cutting it.
        Flat(viewport.transform, "Inside", childColor, 150, 150, 100, 100); // half out
        // Starts at x = 500 on the canvas, beyond the mask's right edge. It shares its colour with
        // the inside image, so drawing it would add a second childColor to the list.
        Flat(viewport.transform, "Outside", childColor, 400, 0, 50, 50); // wholly out
        Flat(canvas.transform, "After", siblingColor, 0, 0, 10, 10);

        host.RunFrame();

        // One clip, equal to the viewport's own rectangle; Assert.Single also fails if a second
        // one was pushed.
        Assert.Equal(new Rect(100, 100, 200, 200), Assert.Single(recorder.clips));
        Assert.Equal(new[] { parentColor, childColor, siblingColor }, recorder.rects.Select(r => r.color));
        // Each push must have met its pop, or later siblings would be clipped as well.
        Assert.Equal(0, recorder.clipDepth);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var outer = Flat(canvas.transform, "Outer", parentColor, 100, 100, 200, 200);
        outer.gameObject.AddComponent<UIMask>();
        // Lies at 250 to 450 on the canvas, and the outer mask ends at 300, so a square of 50 by
        // 50 is left in common.
        var inner = Flat(outer.transform, "Inner", parentColor, 150, 150, 200, 200);
        inner.gameObject.AddComponent<UIMask>();
        Flat(inner.transform, "Row", childColor, 0, 0, 100, 100);

        host.RunFrame();

        // The second clip arrives already cut down to the overlap. The recorder stores what it is
        // given, so the intersection is worked out before PushClip is called.
        Assert.Equal(new[] { new Rect(100, 100, 200, 200), new Rect(250, 250, 50, 50) }, recorder.clips);
    }

    [Fact]
    public void A_group_fades_everything_under_it_and_hidden_objects_draw_nothing()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var panel = Flat(canvas.transform, "Panel", parentColor.WithAlpha(0.8f), 0, 0, 100, 100);
        var group = panel.gameObject.AddComponent<UIGroup>();
        group.alpha = 0.5f;
        Flat(panel.transform, "Child", childColor, 0, 0, 10, 10);
        Flat(panel.transform, "Hidden", siblingColor, 0, 0, 10, 10).gameObject.SetActive(false);

        host.RunFrame();
        // The group sits on the panel and fades the panel's own image too: 0.8 × 0.5 = 0.4, and
        // the opaque child gives 1 × 0.5 = 0.5. A third value would mean the hidden image was
        // drawn.
        Assert.Equal(new[] { 0.4f, 0.5f }, recorder.rects.Select(r => r.color.a));

        group.alpha = 0f;
        host.RunFrame();
        // The recorder clears its lists when a frame begins, so an empty list means that nothing
        // was drawn in this second frame.
        Assert.Empty(recorder.rects);
    }

    [Fact]
    public void A_generated_panel_draws_its_shadow_border_body_and_gloss_in_that_order()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var button = UIFactory.CreateImage(canvas.transform, "Button", Vector2.Zero, new Color(1f, 0.5f, 0f));
        PointerScript.Place(button.rectTransform, 100, 100, 200, 80);
        button.look = new UIPanelLook(cornerRadius: 12, shade: 0.4f, borderWidth: 3, borderColor: Color.black,
            shadowColor: new Color(0, 0, 0, 0.5f), shadowOffset: new Vector2(0, 6), gloss: 0.5f);

        host.RunFrame();

        var shapes = recorder.polygons;
        Assert.True(shapes.Count > 6);
        Assert.Equal(0f, shapes[0].color.r); // shadow first, darker and below
        // The button ends at y = 180 and the shadow is moved down by 6, so passing 186 means the
        // shadow also spreads beyond the button's outline.
        Assert.True(shapes[0].points.Max(p => p.Y) > 186f);
        Assert.Equal(Color.black, shapes[2].color); // then the rim
        // The body shades from the colour at the top to 60 % of it at the bottom.
        var body = recorder.polygons.Select(p => p.color).Concat(recorder.rects.Select(r => r.color)).Where(c => c.g > 0f && c.r > 0.55f && c.a == 1f).ToList();
        // Body colours are gathered from polygons and rectangles alike, so the check does not
        // depend on which call draws which band. The top keeps nearly the full red of 1.
        Assert.Contains(body, c => c.r > 0.95f);
        // With a shade of 0.4 the red falls to about 1 − 0.4 = 0.6 at the bottom.
        Assert.Contains(body, c => c.r < 0.65f);
        // The gloss comes last, white and translucent, in the upper half only.
        var gloss = shapes[^1];
        // The button colour has no blue, so full blue can only come from the white gloss.
        Assert.Equal(1f, gloss.color.b);
        Assert.True(gloss.color.a < 0.5f);
        // The button spans y = 100 to 180 with its middle at 140; the limit of 141 leaves a pixel
        // for rounding.
        Assert.All(gloss.points, p => Assert.InRange(p.Y, 100f, 141f));
    }
}
