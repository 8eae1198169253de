using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Gun pictures by id, normal and special alike.</summary>
public static class GunArt
{
    public static IEnumerable<int> Ids => NormalGunArt.Ids.Concat(SpecialGunArt.Ids);

    public static GunArtInfo Info(int id) => id >= 100 ? SpecialGunArt.Info(id) : NormalGunArt.Info(id);

    /// <summary>Paints gun <paramref name="id"/> in its own layout (see <see cref="Info"/>) on whatever transform the pen holds.</summary>
    public static void Draw(int id, ArtPen pen)
    {
        if (id >= 100) SpecialGunArt.Draw(id, pen);
        else NormalGunArt.Draw(id, pen);
    }

    /// <summary>The gun as a world sprite pivoted on its grip.</summary>
    public static Sprite WorldSprite(int id)
    {
        var info = Info(id);
        var pen = new ArtPen(info.width, info.height);
        Draw(id, pen);
        return pen.Finish(ArtPaths.GunPath(id), GunArtInfo.PixelsPerUnit, info.grip, 2f);
    }

    /// <summary>The gun fitted into a square icon, tilted up a little, over a soft glow of <paramref name="glow"/>.</summary>
    public static Sprite Icon(int id, string name, int size, Color glow)
    {
        var info = Info(id);
        var pen = new ArtPen(size, size);
        pen.p.Save();
        pen.p.Translate(size / 2f, size / 2f);
        pen.p.Rotate(-18);
        // Fit the turned bounding box of the picture.
        float c = MathF.Cos(18 * MathF.PI / 180f), sn = MathF.Sin(18 * MathF.PI / 180f);
        float s = size * 0.96f / MathF.Max(info.width * c + info.height * sn, info.width * sn + info.height * c);
        pen.p.Scale(s);
        pen.p.Translate(-info.width / 2f, -info.height / 2f);
        pen.line = 2f / s * 0.75f;
        Draw(id, pen);
        pen.p.Restore();
        pen.p.Outline(2f, pen.ink);
        pen.p.Glow(size * 0.12f, glow, 0.9f);
        return Sprite.Create(pen.p.ToImage(), 100f, name: name).WithMipChain();
    }
}
