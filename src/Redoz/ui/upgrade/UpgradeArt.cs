using Redoz.Engine;

namespace Redoz;

/// <summary>Puts a sprite into a UI image: the sprite's part of its picture, kept in shape.</summary>
public static class UpgradeArt
{
    /// <summary>Shows the sprite, or hides the image when there is none; true when a sprite is shown.</summary>
    public static bool Show(UIImage target, Sprite? sprite)
    {
        target.image = sprite?.image;
        target.sourceRect = sprite?.rect;
        target.preserveAspect = true;
        target.enabled = sprite != null;
        return sprite != null;
    }
}
