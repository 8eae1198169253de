using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Pickups lying in the battle: a health pack and a weapon crate (dropped coins use the effect coin).</summary>
public static class ItemArt
{
    public const string HealthPath = ArtPaths.Item + "health";
    public const string CoinPath = ArtPaths.Item + "coin";
    public const string CratePath = ArtPaths.Item + "weapon_crate";

    public static IEnumerable<ArtJob> Jobs()
    {
        yield return new ArtJob(HealthPath, Health);
        yield return new ArtJob(CratePath, Crate);
    }

    public static IEnumerable<(string alias, string source)> Aliases()
    {
        yield return (CoinPath, EffectArt.Path("coin"));
    }

    private static Sprite Health()
    {
        var pen = new ArtPen(72, 64);
        var p = pen.p;
        pen.line = 2.5f;
        pen.Box(18, 6, 36, 14, 5, ArtPalette.Silver);
        pen.Box(6, 14, 60, 44, 9, ArtPen.Shade(Color.white, 14, 58, 0.2f, 0.22f));
        pen.Part(ArtPen.Poly(30, 22, 42, 22, 42, 30, 50, 30, 50, 42, 42, 42, 42, 50, 30, 50, 30, 42, 22, 42, 22, 30, 30, 30), ArtPen.Shade(ArtColor.Hex("#ff3a4a"), 22, 50, 0.35f, 0.25f));
        p.FillRoundedRect(12, 18, 48, 5, 2.5f, Color.white.WithAlpha(0.7f));
        pen.Glint(16, 22, 5);
        return pen.Finish(HealthPath, 100f, new Vector2(36, 60), 2f);
    }

    private static Sprite Crate()
    {
        var pen = new ArtPen(80, 72);
        var p = pen.p;
        var olive = ArtPalette.Olive;
        pen.line = 2.5f;
        pen.Box(6, 10, 68, 56, 5, ArtPen.Shade(olive, 10, 66, 0.3f, 0.3f));
        pen.Box(6, 10, 68, 12, 4, ArtPen.Shade(ArtColor.Darken(olive, 0.15f), 10, 22));
        p.StrokeLine(12, 28, 68, 62, 5, ArtColor.Darken(olive, 0.35f));
        p.StrokeLine(68, 28, 12, 62, 5, ArtColor.Darken(olive, 0.35f));
        pen.Box(28, 34, 24, 18, 3, ArtPalette.Flame);
        StrokeFont.DrawCentered(p, "X", 40, 43, 12, 3.5f, ArtPalette.Ink, ArtPalette.Ink, 0);
        pen.Shine(10, 13, 70, 13, 2, 0.4f);
        return pen.Finish(CratePath, 100f, new Vector2(40, 68), 2f);
    }
}
