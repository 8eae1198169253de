using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The pictures of the upgrade screens: the image a picture box shows its sprite in, and putting a sprite into it (the sprite's part of its picture, kept in shape).</summary>
public static class UpgradeArt
{
    private const float PICTURE_INSET = 4f;

    /// <summary>The image a picture box of this size shows its sprite in: just inside the box, kept in shape, hidden until there is a sprite.</summary>
    public static UIImage CreatePicture(Transform box, float width, float height)
    {
        var size = new Vector2(width - PICTURE_INSET * 2f, height - PICTURE_INSET * 2f);
        var image = UIFactory.CreateImage(box, "Image", size, Color.white);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.enabled = false;
        UpgradeLayout.At(image, PICTURE_INSET, PICTURE_INSET, size.X, size.Y);
        return image;
    }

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
