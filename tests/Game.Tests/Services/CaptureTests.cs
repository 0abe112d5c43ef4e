/*
 * Checks picture taking from end to end: the PNG encoder and its checksum, the two screenshot
 * components, the timed series of render shots and the render queue setter. Tests that need a
 * scene build a ServiceTestHost first, then reach the engine through Engine.Current, add
 * components to scene objects and advance frames by hand. Where a picture is expected,
 * DrawingCapture takes the place of the host's capture device and records what it was asked for;
 * the headless tests leave the device alone and expect a warning instead. DecodePng is a small
 * independent reader, so encoded files are compared by pixels and not by bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text.RegularExpressions;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using VeskFramework;

namespace Game.Tests.Services;

public class CaptureTests
{
    /// <summary>A device that "draws": screen captures become small files, target reads fill the texture with one grey per read.</summary>
    private sealed class DrawingCapture : ICaptureDevice
    {
        public readonly List<string> Screens = new();
        public readonly List<(double Time, string[] Active)> Reads = new();
        /// <summary>
        /// Called at the moment of a target read, so a test can note what the scene shows right
        /// then; while it is null the read is stored with an empty list.
        /// </summary>
        public Func<string[]>? ActiveNow;

        public bool CanCapture => true;

        public bool CaptureScreen(string filePath)
        {
            // The file holds a single byte and is no real picture, so tests that use it can check
            // names, counts and folders but not content.
            Screens.Add(filePath);
            File.WriteAllBytes(filePath, [1]);
            return true;
        }

        public bool ReadTarget(RenderTarget target, int x, int y, int width, int height, Texture destination, int destX, int destY)
        {
            // The read is added before the fill, so Count is already 1 for the first picture: its
            // bytes are 10, the next 20, then 30. That lets a test tell which read a saved file
            // came from. The cast to byte wraps from the 26th read on (260 becomes 4).
            Reads.Add((Engine.Current.Clock.GameTime, ActiveNow?.Invoke() ?? []));
            Array.Fill(destination.Pixels!, (byte)(Reads.Count * 10));
            return true;
        }

        /// <summary>
        /// Goes through the real encoder, so files saved from a target read can be decoded and
        /// compared.
        /// </summary>
        public byte[]? EncodePng(Texture texture) => PngEncoder.Encode(texture.Width, texture.Height, texture.Pixels!);
    }

    /// <summary>Width, height and RGBA pixels of a PNG written by the encoder (8-bit RGBA, filters None or Up).</summary>
    private static (int W, int H, byte[] Pixels) DecodePng(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8, w = 0, h = 0;
        using var idat = new MemoryStream();
        // Walks the chunks in file order: a big-endian length, four letters of type, the body,
        // then a checksum. The checksum is compared for IEND alone, where the body is empty and
        // the value is therefore a constant.
        while (pos < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth 8, colour type 6 (RGBA), then compression, filter and interlace
                // methods 0. The unpacking below relies on four bytes per pixel and on rows stored
                // in plain order.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..13].ToArray());
            }
            else if (type == "IDAT")
                idat.Write(body);
            else if (type == "IEND")
                Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8)));
            // 12 is the length, type and checksum fields of four bytes each, which the stored
            // length leaves out.
            pos += 12 + len;
        }
        // Writing left the position at the end, so without the rewind the decompressor would find
        // no data. The bodies are joined first because IDAT chunks are slices of one zlib stream.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var data = raw.ToArray();
        // In the unpacked data a row is one filter byte longer than its pixels. With w = 3 the
        // stride is 12, so row 1 has its filter byte at 13 and its first pixel byte at 14.
        int stride = w * 4;
        var pixels = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            byte filter = data[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte v = data[y * (stride + 1) + 1 + i];
                // Up stores the difference from the byte above, modulo 256: 250 above and a stored
                // 10 give 4. The top row counts the missing row above as zeros. Rows have to be
                // decoded from the top, since the row above is read from the finished pixels.
                pixels[y * stride + i] = filter switch
                {
                    0 => v,
                    2 => (byte)(v + (y > 0 ? pixels[(y - 1) * stride + i] : 0)),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
        }
        return (w, h, pixels);
    }

    [Fact]
    public void ThePngEncoderWritesWhatADecoderReadsBack()
    {
        // 24 bytes with the values 0, 11, 22 up to 253: no two are equal, so a swapped channel,
        // pixel or row would show.
        var pixels = new byte[3 * 2 * 4];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 11);
        var (w, h, back) = DecodePng(PngEncoder.Encode(3, 2, pixels));
        Assert.Equal((3, 2), (w, h));
        Assert.Equal(pixels, back);
        // The published check value of the common CRC-32 for these nine digits, which ties the
        // encoder to the standard and not just to the decoder above.
        Assert.Equal(0xCBF43926u, PngEncoder.Crc32("123456789"u8));
        // A 3 by 2 picture needs 24 bytes; a buffer of another size has to be refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(3, 2, new byte[5]));
    }

    /// <summary>The eight-bytes-a-step checksum is the byte-by-byte one at every length, and continues across pieces.</summary>
    [Fact]
    public void TheChunkChecksumIsTheByteByByteOneAtEveryLength()
    {
        // The slow reference: one bit at a time with the reflected polynomial, starting from all
        // ones and inverted at the end. It has to stay independent of the encoder's own code for
        // the comparison to mean anything.
        static uint ByteByByte(ReadOnlySpan<byte> data)
        {
            uint crc = 0xFFFFFFFFu;
            foreach (var b in data)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++)
                    crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
            return crc ^ 0xFFFFFFFFu;
        }
        var data = new byte[100];
        // A fixed seed gives the same bytes on every run, so a failing length can be reproduced.
        new Random(3).NextBytes(data);
        // Lengths 0 to 100 cover empty input and every remainder after whole steps of eight.
        for (int n = 0; n <= data.Length; n++)
        {
            Assert.Equal(ByteByByte(data.AsSpan(0, n)), PngEncoder.Crc32(data.AsSpan(0, n)));
            // Feeds the checksum of the first piece into the second call. For n = 10 the pieces
            // are 3 and 7 bytes, so neither fills a step of eight; for n below 3 the first piece
            // is empty and its checksum must work as a fresh start.
            int cut = n / 3;
            Assert.Equal(ByteByByte(data.AsSpan(0, n)), PngEncoder.Crc32(data.AsSpan(cut, n - cut), PngEncoder.Crc32(data.AsSpan(0, cut))));
        }
    }

    [Fact]
    public void InTheHeadlessHostAScreenshotStopsTheClockAndSaysNoPictureCanBeTaken()
    {
        using var host = new ServiceTestHost();
        new SceneObject("Shots").Add<ScreenShot>();
        host.Host.PressKey(Key.P);
        host.Step();
        host.RunFrames(3);

        // The clock stops although no picture came out, so code that waits for the game to go on
        // cannot take a stopped clock as a sign of success.
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Contains(host.Warnings, m => m.StartsWith(HeadlessCapture.NoPictureMessage, StringComparison.Ordinal));
        Assert.DoesNotContain(host.Infos, m => m.StartsWith("***截图成功", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(host.DataPath, "*.png", SearchOption.AllDirectories));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TwoScreenshotsGoIntoOneFolderNamedAfterTheScreenSize()
    {
        using var host = new ServiceTestHost(1080, 1920);
        var device = new DrawingCapture();
        Engine.Current.CaptureDevice = device;
        new SceneObject("Shots").Add<ScreenShot>();

        host.Host.PressKey(Key.P);
        host.Step();
        // The first picture has already stopped the clock, so this also shows that key presses are
        // still handled at time scale 0.
        host.Host.PressKey(Key.P);
        host.Step();

        // In the player's folder, never in the install folder, which may be read-only.
        var folder = Path.Combine(host.PersistentPath, "screenshots", "1080x1920");
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).ToList();
        Assert.Equal(2, files.Count);
        // The part after the size has the shape of a lower-case GUID, which keeps a second picture
        // of the same size from overwriting the first.
        Assert.All(files, f => Assert.Matches(new Regex("^1080x1920_[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\\.png$"), f));
        var messages = host.Infos.Where(m => m.StartsWith("***截图成功:", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, messages.Count);
        // The number at the end counts the pictures in the folder for this size, the new one
        // included, hence 2 in the second message.
        Assert.EndsWith("  |***存放路径" + folder + "  |***该尺寸数量2", messages[1]);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.DoesNotContain(ServiceTestHost.FilesBelow(host.DataPath), f => f.EndsWith(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSpaceKeyScreenshotLeavesTheClockRunning()
    {
        using var host = new ServiceTestHost();
        var device = new DrawingCapture();
        Engine.Current.CaptureDevice = device;
        new SceneObject("Demo").Add<RenderCaptureDemo>();
        host.Host.PressKey(Key.Space);
        host.Step();

        var name = Path.GetFileName(Assert.Single(device.Screens));
        Assert.Contains("***Screenshot" + name + "***", host.Infos);
        // This is the difference from ScreenShot, which sets the time scale to 0.
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// Builds the tree that CameraRenderShot looks for: a child called ActiveGosName holding the
    /// items to photograph, all switched off. The component is added last, when the tree is
    /// complete. A host must exist before this is called.
    /// </summary>
    private static (CameraRenderShot Shot, SceneObject[] Children) MakeShot(int children)
    {
        var root = new SceneObject("Shooter");
        var gos = new SceneObject(CameraRenderShot.ActiveGosName);
        gos.Transform.SetParent(root.Transform, false);
        var list = new SceneObject[children];
        for (int i = 0; i < children; i++)
        {
            list[i] = new SceneObject("Item" + (i + 1));
            list[i].Transform.SetParent(gos.Transform, false);
            list[i].SetActive(false);
        }
        return (root.Add<CameraRenderShot>(), list);
    }

    [Fact]
    public void EachChildIsShownForItsOwnPictureHalfASecondApart()
    {
        // Forty frames of 0.05 make two seconds, room enough for three pictures half a second
        // apart.
        using var host = new ServiceTestHost(frameDelta: 0.05f);
        var device = new DrawingCapture();
        Engine.Current.CaptureDevice = device;
        var (shot, children) = MakeShot(3);
        device.ActiveNow = () => children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

        shot.StartShot();
        host.RunFrames(40);

        // Four slots for three children: the pictures use slots 1 to 3, which is why the files
        // start at 1.png and sprites[0] stays null below.
        Assert.Equal(4, shot.objects!.Length);
        // Assert.Single inside the projection also proves that exactly one child was active at
        // each read.
        Assert.Equal(new[] { "Item1", "Item2", "Item3" }, device.Reads.Select(r => Assert.Single(r.Active)));
        Assert.Equal(0.5, device.Reads[1].Time - device.Reads[0].Time, 3);
        Assert.Equal(0.5, device.Reads[2].Time - device.Reads[1].Time, 3);
        Assert.All(children, c => Assert.False(c.ActiveSelf));

        var folder = Path.Combine(host.PersistentPath, "_Texture", "UI", "RenderShot");
        Assert.Equal(new[] { "1.png", "2.png", "3.png" }, ServiceTestHost.FilesBelow(folder));
        var (w, h, pixels) = DecodePng(File.ReadAllBytes(Path.Combine(folder, "2.png")));
        Assert.Equal((256, 256), (w, h));
        // 20 is the fill of the second read, so 2.png holds the picture taken while Item2 was
        // shown.
        Assert.All(pixels, p => Assert.Equal(20, p));
        Assert.Null(shot.sprites![0]);
        Assert.Equal(Vector2.Zero, shot.sprites[3].Pivot);
        Assert.Same(shot.renderTextures![3], shot.sprites[3].Texture);
    }

    [Fact]
    public void MeshModeCapturesEveryMeshOnTheShapeFromZero()
    {
        using var host = new ServiceTestHost(frameDelta: 0.05f);
        var device = new DrawingCapture();
        Engine.Current.CaptureDevice = device;
        var (shot, _) = MakeShot(2);
        var shape = new SceneObject("Skin").Add<MeshShape>();
        var meshes = new[] { new Mesh([Vector3.Zero], []), new Mesh([Vector3.One], []) };
        // Filled from the ActiveNow callback, so it lists the mesh that sat on the shape at each
        // read, in order. The empty array it returns just satisfies the callback's type.
        var shown = new List<Mesh?>();
        device.ActiveNow = () =>
        {
            shown.Add(shape.mesh);
            return [];
        };
        shot.shotMode = ShotMode.SkinMesh;
        shot.skinmesh = shape;
        shot.meshs = meshes;
        // Backslashes, as the setting was first written, still make one folder per step.
        shot.path = "\\Icons\\Meshes";

        shot.StartShot();
        host.RunFrames(30);

        Assert.Equal(meshes, shown);
        // Mesh mode numbers its files from 0, while the child mode starts at 1. The leading
        // separator in the path must still lead to a folder below the persistent path.
        Assert.Equal(new[] { "0.png", "1.png" }, ServiceTestHost.FilesBelow(Path.Combine(host.PersistentPath, "Icons", "Meshes")));
    }

    [Fact]
    public void InTheHeadlessHostTheSeriesEndsWithAWarningAndNoFiles()
    {
        using var host = new ServiceTestHost(frameDelta: 0.05f);
        var (shot, children) = MakeShot(2);
        shot.StartShot();
        host.RunFrames(40);

        // Two children would have been photographed, yet the warning comes once for the series and
        // not once per child.
        Assert.Single(host.Warnings, m => m.StartsWith(HeadlessCapture.NoPictureMessage, StringComparison.Ordinal));
        Assert.Empty(ServiceTestHost.FilesBelow(Path.Combine(host.PersistentPath, "_Texture")));
        // The children must end up switched off even when no picture could be taken.
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WithoutTheActiveGosChildNothingStarts()
    {
        using var host = new ServiceTestHost();
        var shot = new SceneObject("Lonely").Add<CameraRenderShot>();
        shot.StartShot();
        host.RunFrames(40);
        Assert.Single(host.Errors);
        // The search for the child failed, so the object list was never filled, and the frames run
        // in between add no second error.
        Assert.Null(shot.objects);
    }

    [Fact]
    public void TheRenderQueueGoesToTheShapesOfTheObjectOnly()
    {
        using var host = new ServiceTestHost();
        var obj = new SceneObject("Glass");
        var shapeA = obj.Add<MeshShape>();
        var shapeB = obj.Add<MeshShape>();
        var other = new SceneObject("Other").Add<MeshShape>();
        obj.Add<SetMatRenderQueue>();
        var bare = new SceneObject("Bare").Add<SetMatRenderQueue>();
        // This object has no shape at all; the setter has to accept that without logging an error.
        bare.queue = 1;
        host.Step();

        // The queue was not set on obj's component, so 3002 is its own default. The shape on the
        // other object stays at 2000.
        Assert.Equal(3002, shapeA.renderQueue);
        Assert.Equal(3002, shapeB.renderQueue);
        Assert.Equal(2000, other.renderQueue);
        Assert.Empty(host.Errors);
    }
}
