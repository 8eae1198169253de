/*
 * Checks where an image places its picture: cut into nine slices, fitted with its aspect kept, or
 * sized to its source. The two drawing tests record a single frame and compare source and
 * destination rectangles, while the native size test reads the layout straight after creation and
 * needs no frame.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class UIImageTests
{
    [Fact]
    public void A_sliced_picture_keeps_its_corners_and_stretches_the_rest()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var img = UIFactory.CreatePicture(canvas.transform, "Frame", new Image(30, 30), size: new Vector2(300, 100));
        // Must be off here, or the square picture would be fitted into the 300 by 100 box instead
        // of filling it.
        img.preserveAspect = false;
        PointerScript.Place(img.rectTransform, 10, 20, 300, 100);
        img.type = UIImageType.Sliced;
        img.sliceBorder = new UIInsets(10, 8, 10, 8);

        host.RunFrame();

        Assert.Equal(9, recorder.images.Count);
        Assert.Equal((new Rect(0, 0, 10, 8), new Rect(10, 20, 10, 8)), (recorder.images[0].source, recorder.images[0].destination));
        // Slices are recorded row by row, so index 4 is the centre. Its source is 30 - 20 by 30 -
        // 16, and it stretches to 300 - 20 by 100 - 16.
        Assert.Equal((new Rect(10, 8, 10, 14), new Rect(20, 28, 280, 84)), (recorder.images[4].source, recorder.images[4].destination));
        Assert.Equal((new Rect(20, 22, 10, 8), new Rect(300, 112, 10, 8)), (recorder.images[8].source, recorder.images[8].destination));
    }

    [Theory]
    [InlineData(200f, 100f, 50f, 0f, 100f, 100f)] // wider box: centred across
    [InlineData(100f, 300f, 0f, 100f, 100f, 100f)] // taller box: centred down
    public void Keeping_the_aspect_fits_the_picture_in_the_middle(float w, float h, float x, float y, float dw, float dh)
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var img = UIFactory.CreatePicture(canvas.transform, "Gun", new Image(64, 64));
        PointerScript.Place(img.rectTransform, 0, 0, w, h);

        host.RunFrame();

        // The smaller of the two scales wins: a 200 by 100 box gives a 100 by 100 picture, and the
        // spare 100 is split into 50 on each side.
        Assert.Equal(new Rect(x, y, dw, dh), Assert.Single(recorder.images).destination);
    }

    [Fact]
    public void Native_size_is_the_source_in_pixels()
    {
        using var host = new HeadlessHost();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var img = UIFactory.CreatePicture(canvas.transform, "Icon", new Image(64, 32), source: new Rect(8, 0, 40, 24));

        Assert.Equal(new Vector2(40, 24), img.rectTransform.sizeDelta);
    }
}
