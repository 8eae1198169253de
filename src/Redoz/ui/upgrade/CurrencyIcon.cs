/*
 * Creates a square currency icon under a given parent, from the reward picture if there is one and
 * otherwise from layered shapes. Create picks the way, Disc adds round parts, and both build on
 * Piece, which places an image by its top left corner. Offsets and diameters are fractions of the
 * requested size, so the drawing scales with it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A coin, gem or medal: its reward picture, or when there is none one drawn from shapes (a gold coin with a rim, a cut blue gem, an orange medal on a ribbon).</summary>
public static class CurrencyIcon
{
    public static RectTransform Create(Transform parent, Currency currency, float size)
    {
        var root = UIFactory.CreateRect(parent, currency + " Icon", new Vector2(size, size));
        // Anything other than coin or gem is looked up as a medal, matching the default branch of
        // the drawing below.
        var art = GameResourcesUtils.GetRewardImage(currency switch { Currency.Coin => RewardType.Coin, Currency.Gem => RewardType.Gem, _ => RewardType.Medal });
        if (art != null)
        {
            var picture = Piece(root.transform, "Picture", 0f, 0f, size, size, Color.white);
            UpgradeArt.Show(picture, art);
            return root;
        }
        switch (currency)
        {
            case Currency.Coin:
                Disc(root.transform, size, 0f, RewardLook.coinColor, 0.35f);
                // Centred by an inset of half the remaining width: (1 - 0.62) / 2 = 0.19, and for
                // the next disc (1 - 0.3) / 2 = 0.35. A new diameter needs a new inset.
                Disc(root.transform, size * 0.62f, size * 0.19f, new Color(0.88f, 0.58f, 0.08f), -0.2f);
                Disc(root.transform, size * 0.3f, size * 0.35f, new Color(1f, 0.9f, 0.45f), 0.1f);
                break;
            case Currency.Gem:
                var gem = Piece(root.transform, "Gem", size * 0.14f, size * 0.14f, size * 0.72f, size * 0.72f, RewardLook.gemColor);
                gem.look = new UIPanelLook(cornerRadius: size * 0.16f, shade: 0.45f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.6f);
                var facet = Piece(root.transform, "Facet", size * 0.3f, size * 0.26f, size * 0.4f, size * 0.2f, new Color(0.85f, 0.98f, 1f, 0.85f));
                facet.look = new UIPanelLook(cornerRadius: size * 0.08f);
                break;
            default:
                // The ribbon is made first so that the discs lie over its lower end.
                var ribbon = Piece(root.transform, "Ribbon", size * 0.3f, 0f, size * 0.4f, size * 0.45f, new Color(0.85f, 0.2f, 0.25f));
                ribbon.look = new UIPanelLook(cornerRadius: 2f, shade: 0.3f, borderWidth: 1.5f, borderColor: UITheme.rim);
                Disc(root.transform, size * 0.7f, size * 0.15f, RewardLook.medalColor, 0.35f, yOffset: size * 0.3f);
                // Shares its centre with the larger disc: 0.3 + 0.7 / 2 = 0.65 and 0.48 + 0.34 / 2
                // = 0.65 of the size from the top.
                Disc(root.transform, size * 0.34f, size * 0.33f, new Color(1f, 0.82f, 0.45f), 0f, yOffset: size * 0.48f);
                break;
        }
        return root;
    }

    /// <summary>
    /// Uses the inset for both directions unless yOffset is given, as for the medal, which sits
    /// lower than the middle.
    /// </summary>
    private static void Disc(Transform parent, float diameter, float inset, Color color, float shade, float? yOffset = null)
    {
        var disc = Piece(parent, "Disc", inset, yOffset ?? inset, diameter, diameter, color);
        // A radius of half the diameter makes the square a circle. Discs of 14 or less get no
        // border: in a coin of size 40 the inner one is 12 and goes without.
        disc.look = new UIPanelLook(cornerRadius: diameter * 0.5f, shade: shade, borderWidth: diameter > 14f ? 2f : 0f, borderColor: UITheme.rim, gloss: 0.35f);
    }

    private static UIImage Piece(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var img = UIFactory.CreateImage(parent, name, new Vector2(w, h), color);
        // Keeps the icon's pieces from catching clicks meant for a button or row behind them.
        img.raycastTarget = false;
        UpgradeLayout.At(img, x, y, w, h);
        return img;
    }
}
