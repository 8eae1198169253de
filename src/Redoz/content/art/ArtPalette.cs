/*
 * Holds the base tones the drawing code starts from: ArtPen lightens and darkens one base colour
 * into lit and shadow bands, so a single entry here can give a part three tones. The values are
 * parsed together when the class is first initialised, and ArtColor.Hex throws on a malformed
 * string, so one typo makes the whole palette fail to load, not just its own field.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The shared colours of the generated art, so every picture belongs to the same game.</summary>
public static class ArtPalette
{
    /// <summary>The outline of everything: a deep blue-black, softer than pure black.</summary>
    public static readonly Color Ink = ArtColor.Hex("#15131f");

    /// <summary>
    /// As a plain colour in ArtPen.Part this becomes the middle band; the default 0.32 shadow takes
    /// its red from 74 to about 50.
    /// </summary>
    public static readonly Color Gunmetal = ArtColor.Hex("#4a5262");
    public static readonly Color Steel = ArtColor.Hex("#8792a3");
    public static readonly Color Polymer = ArtColor.Hex("#30343d");
    public static readonly Color Tan = ArtColor.Hex("#c2a06a");
    public static readonly Color Olive = ArtColor.Hex("#667a3f");
    public static readonly Color Wood = ArtColor.Hex("#9a5f32");
    public static readonly Color Brass = ArtColor.Hex("#e0b03c");

    public static readonly Color Gold = ArtColor.Hex("#ffc83a");
    public static readonly Color GoldDeep = ArtColor.Hex("#d68a12");
    public static readonly Color Silver = ArtColor.Hex("#c9d3de");
    public static readonly Color Bronze = ArtColor.Hex("#cd7f45");
    public static readonly Color Ruby = ArtColor.Hex("#ff3d5a");
    public static readonly Color Emerald = ArtColor.Hex("#3ddc84");
    public static readonly Color Sapphire = ArtColor.Hex("#3a8dff");
    public static readonly Color Amethyst = ArtColor.Hex("#a45cff");
    public static readonly Color Cyan = ArtColor.Hex("#45e6ff");
    public static readonly Color Fire = ArtColor.Hex("#ff7a1a");
    public static readonly Color Flame = ArtColor.Hex("#ffd23a");
    public static readonly Color Blood = ArtColor.Hex("#e0283c");
    public static readonly Color Leaf = ArtColor.Hex("#4fb848");
    public static readonly Color Skin = ArtColor.Hex("#f0b48a");
    public static readonly Color Cream = ArtColor.Hex("#fff4d8");
}
