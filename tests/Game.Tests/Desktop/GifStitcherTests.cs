/*
 * Builds one-picture GIFs in memory, joins them with GifStitcher and decodes the result with
 * ImageSharp to compare size, pixels, delays and looping. A second test feeds the stitcher bytes
 * that are no GIF and expects an exception and no counted frame.
 */
using PizzaRunner.Platform.Desktop.Capture;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;

namespace Game.Tests.Desktop;

public class GifStitcherTests
{
    /// <summary>
    /// Encodes a w by h picture, asking colour for each pixel; its palette is written as the GIF's
    /// global colour table.
    /// </summary>
    private static byte[] OnePicture(int w, int h, Func<int, int, Rgba32> colour)
    {
        using var image = new Image<Rgba32>(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                image[x, y] = colour(x, y);
        using var s = new MemoryStream();
        image.SaveAsGif(s, new GifEncoder { ColorTableMode = GifColorTableMode.Global });
        return s.ToArray();
    }

    [Fact]
    public void SinglePicturesBecomeOneLoopingAnimationWithEveryFramesColoursAndDelay()
    {
        var red = new Rgba32(220, 30, 30);
        var blue = new Rgba32(20, 40, 200);
        var frames = new[]
        {
            OnePicture(8, 6, (_, _) => red),
            OnePicture(8, 6, (x, _) => x < 4 ? red : blue),
            OnePicture(8, 6, (_, y) => y < 3 ? blue : new Rgba32(250, 250, 250)),
        };
        using var film = new MemoryStream();
        // The inner block disposes the stitcher before the film is read, and the film must stay
        // open afterwards to be rewound.
        using (var stitcher = new GifStitcher(film, 8, 6))
        {
            stitcher.Add(frames[0], 3);
            stitcher.Add(frames[1], 4);
            stitcher.Add(frames[2], 1);
            Assert.Equal(3, stitcher.Frames);
        }

        film.Position = 0;
        using var back = Image.Load<Rgba32>(film);
        Assert.Equal((8, 6, 3), (back.Width, back.Height, back.Frames.Count));
        Assert.Equal(red, back.Frames[0][7, 5]);
        // Columns 0 to 3 are red and 4 to 7 blue, so the two ends show both halves.
        Assert.Equal((red, blue), (back.Frames[1][0, 0], back.Frames[1][7, 0]));
        Assert.Equal((blue, new Rgba32(250, 250, 250)), (back.Frames[2][0, 0], back.Frames[2][0, 5]));
        // Delays in hundredths of a second; below two many viewers play a frame far too slowly, so two is the least.
        var delays = Enumerable.Range(0, 3).Select(i => back.Frames[i].Metadata.GetGifMetadata().FrameDelay).ToArray();
        // The third frame was added with a delay of 1 and comes back as 2.
        Assert.Equal(new[] { 3, 4, 2 }, delays);
        // In a GIF, a repeat count of 0 means looping forever.
        Assert.Equal(0, back.Metadata.GetGifMetadata().RepeatCount);
    }

    [Fact]
    public void SomethingThatIsNoGifIsRefused()
    {
        using var film = new MemoryStream();
        using var stitcher = new GifStitcher(film, 4, 4);
        Assert.Throws<InvalidDataException>(() => stitcher.Add(new byte[40], 3));
        Assert.Equal(0, stitcher.Frames);
    }
}
