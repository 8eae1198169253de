/*
 * Checks the table of named sorting layers and the draw order that follows from it. Two tests
 * query SortingLayers alone; the others create SpriteRenderers in a scene, and one of them
 * recovers the order of drawing from the tints of the recorded image calls.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class SortingLayerTests
{
    [Fact]
    public void NamedLayers_RunBackToFront()
    {
        var values = SortingLayers.Names.Select(SortingLayers.NameToValue).ToList();
        Assert.Equal(values.OrderBy(v => v), values);
        // The sorted comparison above would let equal values pass, so this makes the order strict.
        Assert.Equal(values.Count, values.Distinct().Count());
        Assert.Equal(0, SortingLayers.NameToValue("Default"));
        Assert.Equal(new[] { "Background", "Default", "Units", "Bullets", "Effects", "Foreground", "UI" }, SortingLayers.Names);
    }

    [Fact]
    public void UnknownLayerName_IsRefused()
    {
        Assert.False(SortingLayers.TryGetValue("Backgruond", out _));
        Assert.Throws<ArgumentException>(() => SortingLayers.NameToValue("Backgruond"));
    }

    [Fact]
    public void RenderersDraw_ByLayerThenOrderThenCreation()
    {
        using var scene = new RenderScene();
        var sprite = Sprite.Create(new Image(4, 4), 4f);
        // (name, layer, order) in creation order; the tint's red channel tags each renderer.
        var setup = new (string layer, int order)[]
        {
            ("Foreground", 0), ("Background", 5), ("Units", 2), ("Units", -1), ("Background", 5), ("Effects", -100),
        };
        for (int i = 0; i < setup.Length; i++)
        {
            var sr = new GameObject($"r{i}").AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingLayerName = setup[i].layer;
            sr.sortingOrder = setup[i].order;
            sr.color = new Color(i / 10f, 0, 0);
        }
        scene.Frame();

        // Reverses the i / 10 tint to get each renderer's creation index, rounding away float
        // error.
        var drawn = scene.recorder.Of(RecordingRenderer.Kind.Image).Select(c => (int)MathF.Round(c.color.r * 10)).ToArray();
        // Renderers 1 and 4 tie on layer and order, so creation decides. In Units, −1 comes before
        // 2, and the −100 in Effects still draws after Units because the layer outranks the order.
        Assert.Equal(new[] { 1, 4, 3, 2, 5, 0 }, drawn);
    }

    [Fact]
    public void LayerName_ReadsBackForValuesBetweenLayers()
    {
        using var scene = new RenderScene();
        var sr = new GameObject("r").AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "Bullets";
        Assert.Equal(SortingLayers.Bullets, sr.sortingLayer);
        // A value between two layers reads back as the layer below it, and one beneath the lowest
        // reads as the lowest.
        sr.sortingLayer = SortingLayers.Bullets + 1;
        Assert.Equal("Bullets", sr.sortingLayerName);
        sr.sortingLayer = SortingLayers.Background - 50;
        Assert.Equal("Background", sr.sortingLayerName);
    }
}
