/*
 * Checks how ImageAtlas places pictures on its pages, and how Image reports which of its pixels
 * changed. Placement is tried with seeded random sizes, so a failure repeats, and with exact sizes
 * at the page limit.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ImageAtlasTests
{
    [Theory]
    [InlineData(1, 256, 2, 300)]
    [InlineData(2, 256, 1, 600)]
    [InlineData(3, 512, 0, 400)]
    public void Pictures_never_overlap_keep_their_padding_and_stay_on_their_page(int seed, int pageSize, int padding, int pictures)
    {
        var atlas = new ImageAtlas(pageSize, padding);
        var random = new Random(seed);
        var placed = new List<AtlasRegion>();
        for (int i = 0; i < pictures; i++)
        {
            // Mostly small parts, now and then a tall or wide one, as rigs and glyphs come.
            int w = random.Next(1, random.Next(4) == 0 ? atlas.maxPictureSize / 2 : 40);
            // One time in four the upper bound is half the largest allowed picture, otherwise
            // sides are 1 to 39. Width and height are drawn separately, which gives long thin
            // shapes.
            int h = random.Next(1, random.Next(4) == 0 ? atlas.maxPictureSize / 2 : 40);
            var r = atlas.Allocate(w, h);
            Assert.Equal((w, h), (r.width, r.height));
            Assert.InRange(r.x, padding, pageSize - padding - w);
            Assert.InRange(r.y, padding, pageSize - padding - h);
            // Only the new picture is grown, so neighbours need one padding between them, not two.
            var grown = new AtlasRegion(r.page, r.x - padding, r.y - padding, w + 2 * padding, h + 2 * padding);
            foreach (var other in placed)
                Assert.False(grown.Overlaps(other), $"{r} (with its padding) overlaps {other}");
            placed.Add(r);
        }
        Assert.True(atlas.pageCount > 1, "the test should fill more than one page");
        Assert.All(placed, r => Assert.Contains(Enumerable.Range(0, atlas.pageCount), p => ReferenceEquals(atlas.PageImage(p), r.page)));
    }

    [Fact]
    public void A_picture_that_fits_only_a_fresh_page_opens_one_and_one_too_large_is_refused()
    {
        var atlas = new ImageAtlas(64, 1);
        var first = atlas.Allocate(50, 50);
        // Two 50-wide pictures cannot share a 64-wide page. A width of 63 with padding 1 on both
        // sides needs 65, so it is refused even on an empty page.
        var second = atlas.Allocate(50, 50);
        Assert.NotSame(first.page, second.page);
        Assert.Equal(2, atlas.pageCount);
        Assert.Throws<ArgumentException>(() => atlas.Allocate(63, 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Allocate(0, 10));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pages_carry_the_atlas_sampling(bool smooth)
    {
        var atlas = new ImageAtlas(32, 1, smooth);
        Assert.Equal(smooth, atlas.Allocate(4, 4).page.smoothSampling);
    }

    [Fact]
    public void A_partial_change_is_handed_over_once_as_the_union_of_its_parts()
    {
        var image = new Image(100, 100);
        // Empties whatever area is pending from creation, so the union below holds only the two
        // marks.
        image.TakeChangedArea();
        int before = image.version;
        image.MarkChanged(10, 10, 5, 5);
        image.MarkChanged(30, 2, 10, 4);
        Assert.NotEqual(before, image.version);
        // The marks span x 10 to 40 and y 2 to 15, which gives width 30 and height 13. Taking the
        // area also resets it, as the next line checks.
        Assert.Equal(new RectInt(10, 2, 30, 13), image.TakeChangedArea());
        Assert.True(image.TakeChangedArea().IsEmpty);
        image.MarkChanged(95, 95, 20, 20); // clipped to the image
        Assert.Equal(new RectInt(95, 95, 5, 5), image.TakeChangedArea());
    }
}
