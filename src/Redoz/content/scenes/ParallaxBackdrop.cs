using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The four scrolling layers of a map theme (sky, far, mid, near), far to near, for menus and battles.</summary>
public static class ParallaxBackdrop
{
    public const string THEME_DESERT = "Desert";

    private static readonly float[] parallax = { 0f, 0.15f, 0.4f, 0.8f };
    private static readonly float[] heights = { 0f, 5.2f, 4.2f, 3.2f };

    /// <summary>Builds the layers with their bottom at <paramref name="groundY"/>; <paramref name="drift"/> scrolls them slowly on menus.</summary>
    public static GameObject Build(string theme, float groundY = -5f, float drift = 0f)
    {
        var root = new GameObject("Backdrop " + theme);
        for (int i = 0; i < parallax.Length; i++)
        {
            var layer = new GameObject("Layer " + ArtPaths.BackgroundLayers[i]).AddComponent<ScrollingBackground>();
            layer.transform.SetParent(root.transform, false);
            layer.transform.position = new Vector3(0, groundY, 0);
            layer.sprite = ArtLibrary.Get(ArtPaths.BackgroundPath(theme, ArtPaths.BackgroundLayers[i]));
            layer.parallax = parallax[i];
            layer.verticalParallax = 0f;
            layer.height = heights[i];
            layer.fillView = i == 0;
            layer.sortingOrder = i;
            layer.scrollSpeed = drift * parallax[i];
        }
        return root;
    }
}
