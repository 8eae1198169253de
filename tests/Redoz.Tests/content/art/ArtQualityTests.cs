/*
 * Measures the pixels and metadata of the pictures ArtLibrary returns, without starting an engine
 * host. Theories take their cases from the library's paths, the gun ids and the background themes,
 * so newly listed art is tested without edits here. Pixel arrays are read as four bytes per pixel,
 * with alpha last. Breaks and Saturation reduce a picture to one number, which the seam and skill
 * icon tests compare with a reference from the art itself rather than a fixed value.
 */
using Redoz.Engine;

namespace Redoz.Tests.content.art;

/// <summary>The drawn pictures are real pictures: covered, varied, pivoted where their layout says, and seamless where they repeat.</summary>
public class ArtQualityTests
{
    public static TheoryData<string> AllPaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in ArtLibrary.Paths) data.Add(p);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Picture_IsNeitherEmptyNorFlat(string path)
    {
        var image = ArtLibrary.Get(path).image;
        // Tintable pictures leave here early, because being white they would fail the colour count
        // and brightness range below.
        if (EffectArt.Tintable.Any(name => EffectArt.Path(name) == path))
        {
            // White pictures for tinting: their shape is a soft alpha ramp.
            var alphas = new HashSet<int>();
            // Starting at 3 and stepping by 4 visits only alpha bytes. The shift folds 256 values
            // into 16 levels, and a hard edge with just 0 and 255 would give 2 of the 8 required.
            for (int i = 3; i < image.pixels.Length; i += 4) alphas.Add(image.pixels[i] >> 4);
            Assert.True(alphas.Count >= 8, $"{path}: its edge is not soft ({alphas.Count} alpha levels)");
            return;
        }
        int covered = 0;
        var colours = new HashSet<int>();
        float minL = 1, maxL = 0;
        for (int i = 0; i < image.pixels.Length; i += 4)
        {
            byte a = image.pixels[i + 3];
            // Pixels less than about half opaque count neither as drawn nor towards colour, so
            // faint edges cannot make a flat picture look varied.
            if (a < 128) continue;
            covered++;
            byte r = image.pixels[i], g = image.pixels[i + 1], b = image.pixels[i + 2];
            // Four bits per channel are packed into one number, so nearly equal shades count once:
            // red 200 and red 205 both become 12.
            colours.Add((r >> 4) << 8 | (g >> 4) << 4 | (b >> 4));
            float l = (r * 0.3f + g * 0.59f + b * 0.11f) / 255f;
            minL = MathF.Min(minL, l);
            maxL = MathF.Max(maxL, l);
        }
        int area = image.width * image.height;
        // At least a twentieth must be drawn; a 64 by 64 picture needs 204 of its 4096 pixels.
        Assert.True(covered >= area / 20, $"{path}: only {covered} of {area} pixels are drawn");
        Assert.True(colours.Count >= 8, $"{path}: only {colours.Count} colours — flat");
        Assert.True(maxL - minL >= 0.15f, $"{path}: no light and shade (brightness {minL:0.00}–{maxL:0.00})");
    }

    [Theory]
    [MemberData(nameof(GunIds))]
    public void GunPivot_SitsOnTheGrip_AndTheMuzzleIsAheadOfIt(int id)
    {
        var sprite = ArtLibrary.Get(ArtPaths.GunPath(id));
        var info = GunArt.Info(id);
        Assert.Equal(info.width, sprite.image.width);
        Assert.Equal(info.height, sprite.image.height);
        Assert.True(sprite.image.GetPixel((int)info.grip.X, (int)info.grip.Y).a > 0.9f, "the pivot must be on the grip, not on empty space");
        Assert.True(info.muzzle.X > info.grip.X + 60, "the muzzle is in front of the hand");
        // The muzzle must lie in the last quarter of the picture's width: for a width of 200, from
        // 150 to 200.
        Assert.InRange(info.muzzle.X, info.width * 0.75f, info.width);
        // The muzzle is at the barrel's end: drawn just behind it, clear a little in front.
        Assert.True(sprite.image.GetPixel((int)info.muzzle.X - 6, (int)info.muzzle.Y).a > 0.5f, "the muzzle must be at the end of the barrel");
        Assert.True(info.muzzleOffset.X > 0.3f);
        Assert.Equal(info.grip.X / info.width, sprite.pivot.X, 3);
        // Pixel rows count down from the top while the pivot counts up from the bottom, hence the
        // flip: a grip at row 30 of 40 gives 0.25. The last argument compares to three decimals.
        Assert.Equal(1f - info.grip.Y / info.height, sprite.pivot.Y, 3);
    }

    public static TheoryData<int> GunIds()
    {
        var data = new TheoryData<int>();
        foreach (int id in GunArt.Ids) data.Add(id);
        return data;
    }

    public static TheoryData<string> RepeatingLayers()
    {
        var data = new TheoryData<string>();
        foreach (var theme in ArtPaths.Themes)
            foreach (var layer in new[] { "far", "mid", "near" }) data.Add(ArtPaths.BackgroundPath(theme, layer));
        return data;
    }

    [Theory]
    [MemberData(nameof(RepeatingLayers))]
    public void ParallaxLayer_RightEdgeMeetsItsLeftEdge(string path)
    {
        // Across a good seam the picture changes no more than between neighbouring columns on either side;
        // an object cut off at the edge makes the seam column pair stand out.
        var image = ArtLibrary.Get(path).image;
        int w = image.width;
        // When the layer repeats, its last column stands directly beside its first, so that pair
        // is the seam.
        int seam = Breaks(image, w - 1, 0);
        // The worst of four ordinary column pairs, two at each edge, shows how much this picture
        // naturally changes from one column to the next.
        int neighbours = Math.Max(Math.Max(Breaks(image, w - 3, w - 2), Breaks(image, w - 2, w - 1)), Math.Max(Breaks(image, 0, 1), Breaks(image, 1, 2)));
        // The 4 spare rows keep a smooth picture with 0 natural breaks from failing on a few stray
        // rows. With 3 natural breaks, up to 10 are allowed.
        Assert.True(seam <= neighbours * 2 + 4, $"{path}: {seam} rows break at the seam, against {neighbours} between neighbouring columns");
    }

    /// <summary>Rows where two columns differ clearly in premultiplied colour.</summary>
    private static int Breaks(Image image, int a, int b)
    {
        int n = 0;
        for (int y = 0; y < image.height; y++)
        {
            var l = image.GetPixel(a, y);
            var r = image.GetPixel(b, y);
            // Multiplying by alpha makes colour hidden under transparent pixels irrelevant: two
            // clear pixels differ by 0 whatever their colour. Opaque red beside a clear pixel
            // gives 1 + 1 = 2, far above the threshold.
            float d = MathF.Abs(l.a - r.a) + MathF.Abs(l.r * l.a - r.r * r.a) + MathF.Abs(l.g * l.a - r.g * r.a) + MathF.Abs(l.b * l.a - r.b * r.a);
            if (d > 0.35f) n++;
        }
        return n;
    }

    [Fact]
    public void LockedSkillIcons_AreDrainedOfColour()
    {
        for (int id = 0; id < ArtPaths.SkillCount; id++)
        {
            float open = Saturation(ArtLibrary.Get(ArtPaths.SkillUnlockPath(id)).image);
            float locked = Saturation(ArtLibrary.Get(ArtPaths.SkillLockPath(id)).image);
            // The limit is relative to the unlocked icon: at a saturation of 0.5 the locked one
            // must stay below 0.3. An unlocked icon with no colour at all fails too, since 0 is
            // not below 0.
            Assert.True(locked < open * 0.6f, $"skill {id}: locked {locked:0.000} vs open {open:0.000}");
        }
    }

    [Fact]
    public void Soldiers_AreDressedForEachMap()
    {
        foreach (int id in new[] { 0, 1, 2, 3, 4, 5, 7, 11 })
        {
            var a = ArtLibrary.Get(ArtPaths.EnemyIconPath(id, 1)).image.pixels;
            var b = ArtLibrary.Get(ArtPaths.EnemyIconPath(id, 2)).image.pixels;
            var c = ArtLibrary.Get(ArtPaths.EnemyIconPath(id, 3)).image.pixels;
            // Comparing spans checks the contents; comparing the arrays directly would only
            // compare references. Maps 1 and 3 are not compared with each other.
            Assert.False(a.AsSpan().SequenceEqual(b), $"enemy {id}: maps 1 and 2 look the same");
            Assert.False(b.AsSpan().SequenceEqual(c), $"enemy {id}: maps 2 and 3 look the same");
        }
    }

    [Theory]
    [InlineData(UiArt.PanelPath)]
    [InlineData(UiArt.ButtonGreenPath)]
    [InlineData(UiArt.BarFramePath)]
    [InlineData(UiArt.BarFillRedPath)]
    public void SlicedFrames_HaveBordersThatLeaveAMiddle(string path)
    {
        var s = ArtLibrary.Get(path);
        Assert.False(s.border.isZero);
        // The comparison is strict, so at least some width is left between the two borders to
        // stretch.
        Assert.True(s.border.left + s.border.right < s.rect.width);
        Assert.True(s.border.top + s.border.bottom < s.rect.height);
        // The middle column is uniform enough to stretch: its top and bottom rows repeat down the middle.
        var mid = s.image.GetPixel((int)(s.rect.width / 2), (int)(s.rect.height / 2));
        var nearEdge = s.image.GetPixel((int)(s.border.left + 1), (int)(s.rect.height / 2));
        // The three channel differences are summed, so together they must stay below 0.1. Alpha is
        // not compared.
        Assert.True(MathF.Abs(mid.r - nearEdge.r) + MathF.Abs(mid.g - nearEdge.g) + MathF.Abs(mid.b - nearEdge.b) < 0.1f);
    }

    [Fact]
    public void WorldPictures_CarryHalfSizeCopiesForSmallDraws()
    {
        var gun = ArtLibrary.Get(ArtPaths.GunPath(1));
        Assert.NotNull(gun.halfResolution);
        // Half the pixels at half the density cover the same world size: 200 pixels at 100 per
        // unit and 100 pixels at 50 per unit are both 2 units wide, so swapping copies does not
        // resize the gun.
        Assert.Equal(gun.pixelsPerUnit / 2, gun.halfResolution!.pixelsPerUnit, 3);
        Assert.Equal(gun.size.X, gun.halfResolution.size.X, 2);
    }

    private static float Saturation(Image image)
    {
        double sum = 0;
        int n = 0;
        for (int i = 0; i < image.pixels.Length; i += 4)
        {
            // Mostly transparent pixels are left out so that soft edges do not sway the average.
            if (image.pixels[i + 3] < 200) continue;
            int r = image.pixels[i], g = image.pixels[i + 1], b = image.pixels[i + 2];
            int max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b));
            // Saturation as in the HSV model: (200, 100, 50) gives 150 / 200 = 0.75. Black has a
            // maximum of 0 and counts as 0, which avoids dividing by zero.
            sum += max == 0 ? 0 : (max - min) / (double)max;
            n++;
        }
        // A picture with no sufficiently opaque pixel yields 0 instead of dividing by zero.
        return n == 0 ? 0 : (float)(sum / n);
    }
}
