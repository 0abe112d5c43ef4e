/*
 * Writes sound and damaged assets into a temporary data folder, loads them through the engine's
 * resources and checks both the result and the error log. The helpers build a small valid PNG or
 * WAV, or read the shipped font, and the case tables then damage a copy in one way each. The file
 * has to exist before the load, and the host is created after it is written. Two further tests
 * guard the other side: sound files, including the shipped ones, must not be rejected.
 */
using System.Buffers.Binary;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// Pictures, sounds and fonts that are damaged, cut short or claim more than they hold: each is reported
/// once, a stand-in takes its place (a placeholder picture, silence, the default font), what names it
/// still loads, and memory stays small whatever the file's header claims.
/// </summary>
public class DamagedAssetTests
{
    /// <summary>
    /// Four bytes per pixel. The values wrap at 256, so i = 37 gives 259 - 256 = 3, and the picture
    /// is not one flat colour.
    /// </summary>
    private static byte[] Png(int side = 4)
    {
        var pixels = new byte[side * side * 4];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 7);
        return PngEncoder.Encode(side, side, pixels);
    }

    /// <summary>Rewrites the header's width and height and its checksum, so only the claim is wrong.</summary>
    private static byte[] ClaimSize(byte[] png, uint width, uint height)
    {
        var b = (byte[])png.Clone();
        // After the 8-byte signature come the chunk's length, its type at 12, the width at 16 and
        // the height at 20. The checksum at 29 covers the 17 bytes of type and header data, so it
        // has to be computed after both sizes are written.
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(29), PngEncoder.Crc32(b.AsSpan(12, 17)));
        return b;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var b = (byte[])bytes.Clone();
        // XOR with a value other than zero changes the byte whatever it was, and the clone keeps
        // the caller's array intact.
        b[at] ^= 0x5A;
        return b;
    }

    /// <summary>
    /// The last column is a fragment of the expected error. At four bytes per pixel, 60000x60000
    /// would need 14.4 billion bytes, so that case shows whether memory is reserved on the header's
    /// word.
    /// </summary>
    public static TheoryData<string, byte[], string> Pictures() => new()
    {
        { "claims 60000x60000", ClaimSize(Png(), 60000, 60000), "60000x60000" },
        { "claims 2x2 but holds 4x4", ClaimSize(Png(), 2, 2), "more picture data" },
        { "claims 8x8 but holds 4x4", ClaimSize(Png(), 8, 8), "ends early" },
        { "cut short", Png()[..(Png().Length / 2)], "cut short" },
        { "a damaged byte", Flip(Png(), Png().Length - 20), "checksum" },
        { "not a picture", "just text, not a picture"u8.ToArray(), "not a PNG" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void ADamagedPictureIsAPlaceholderAndWhatShowsItStillLoads(string what, byte[] bytes, string said)
    {
        // The template names the sprite, so loading the panel later shows that a bad picture does
        // not take its user down with it.
        using var assets = new TempAssets()
            .With("Panel/Icon.template.json", """{ "name": "Icon", "components": [ { "type": "UiImage", "sprite": "Sprites/Icon" } ] }""");
        var file = Path.Combine(assets.Root, "Resources", "Sprites", "Icon.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        using var host = new TestHost(dataPath: assets.Root);

        // Only the sprite load is measured. Work on other threads is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sprite = host.Engine.Resources.Load<Sprite>("Sprites/Icon");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var panel = host.Engine.Resources.Load<Template>("Panel/Icon");

        Assert.True(sprite is { IsPlaceholder: true, Texture.Pixels: not null }, what);
        Assert.NotNull(panel);
        // The sprite is asked for directly and again through the panel, yet the log must hold a
        // single error.
        var error = Assert.Single(host.Errors);
        Assert.Contains(file, error);
        Assert.Contains(said, error);
        Assert.True(allocated < 1024 * 1024, $"{what}: {allocated} bytes allocated");
    }

    [Fact]
    public void ASoundPictureLoadsWithItsSizeAndItsFile()
    {
        var png = Png(16);
        using var assets = new TempAssets();
        var file = Path.Combine(assets.Root, "Resources", "Sprites", "Good.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png);
        using var host = new TestHost(dataPath: assets.Root);
        var texture = host.Engine.Resources.Load<Texture>("Sprites/Good")!;
        Assert.False(texture.IsPlaceholder);
        Assert.Equal((16, 16), (texture.Width, texture.Height));
        // The texture keeps the file's bytes exactly as they were written.
        Assert.Equal(png, texture.EncodedFile);
        Assert.Empty(host.Errors);
    }

    /// <summary>Pictures made with ImageMagick in the layouts a decoder reads: interlaced (down to passes of no pixels), palettes, grey of 1 to 16 bits.</summary>
    public static TheoryData<string> PictureLayouts() => new(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Pictures"), "*.png").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(PictureLayouts))]
    public void EveryLayoutOfASoundPicturePassesTheCheck(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Pictures", name));
        // A null answer means no problem was found, and the sizes come from the out parameters.
        Assert.Null(PngFileCheck.Problem(bytes, out int w, out int h));
        Assert.True(w > 0 && h > 0);
        // A header claiming one row more than the data holds is damage, in every layout.
        Assert.NotNull(PngFileCheck.Problem(ClaimSize(bytes, (uint)w, (uint)h + 1), out _, out _));
    }

    /// <summary>One second of 16-bit mono at 8 kHz.</summary>
    private static byte[] Wav(uint? claimedData = null, ushort format = 1)
    {
        const int rate = 8000, samples = 8000;
        // 44 header bytes plus 8000 samples of 2 bytes, 16044 in all.
        var b = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own 8-byte opening, so it is the file length minus 8.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)(b.Length - 8));
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second: 8000 samples of 2 bytes make 16000, which is how a length in seconds
        // follows from the data size.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        // Only this field carries a false claim; the RIFF size above still matches the real
        // length.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(40), claimedData ?? samples * 2);
        for (int i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), (short)(Math.Sin(i * 0.3) * 8000));
        return b;
    }

    /// <summary>
    /// Seconds follow from the bytes present, not the bytes claimed: 8000 data bytes are 4000
    /// samples, or 0.5 seconds. Format 0x55 appears in the message as decimal 85. Zero seconds
    /// marks the cases where a silent placeholder is expected, and a null message means no error at
    /// all.
    /// </summary>
    public static TheoryData<string, byte[], float, string?> Sounds() => new()
    {
        { "sound", Wav(), 1f, null },
        { "claims 4 GB of sound", Wav(claimedData: 0xFFFFFFF0), 1f, "claims 4294967280 bytes" },
        { "cut short", Wav()[..(44 + 8000)], 0.5f, "cut short" },
        { "not PCM", Wav(format: 0x55), 0f, "format 85" },
        { "no sound at all", Wav()[..44], 0f, "holds no sound" },
        { "not a sound", "RIFF....nothing"u8.ToArray(), 0f, "not a WAV" },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void ASoundThatClaimsMoreThanItHoldsPlaysWhatIsThereAndADamagedOnePlaysSilence(string what, byte[] bytes, float seconds, string? said)
    {
        using var assets = new TempAssets();
        var file = Path.Combine(assets.Root, "Resources", "Audio", "Click.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        using var host = new TestHost(dataPath: assets.Root);

        var clip = host.Engine.Resources.Load<AudioClip>("Audio/Click")!;

        Assert.Equal(seconds, clip.LengthSeconds, 3);
        // A placeholder has no file bytes, so the header checks below apply only to clips with
        // something to play.
        if (seconds == 0f)
            Assert.True(clip is { IsPlaceholder: true, FileBytes: null }, what);
        else
        {
            // What the decoder gets says no more than it holds.
            var playable = clip.FileBytes!;
            // For the clip cut to 8044 bytes these two fields must read 8036 and 8000, although
            // the file on disk claimed more.
            Assert.Equal(playable.Length - 8, (int)BinaryPrimitives.ReadUInt32LittleEndian(playable.AsSpan(4)));
            Assert.Equal(playable.Length - 44, (int)BinaryPrimitives.ReadUInt32LittleEndian(playable.AsSpan(40)));
        }
        if (said is null)
            Assert.Empty(host.Errors);
        else
        {
            var error = Assert.Single(host.Errors);
            Assert.Contains(file, error);
            Assert.Contains(said, error);
        }
    }

    private static byte[] ShippedFont() =>
        File.ReadAllBytes(Path.Combine(Folders.DefaultDataPath(), "Resources", "Fonts", "DejaVuSans.ttf"));

    /// <summary>
    /// The bytes are given as functions, so listing the cases does not read the font; each read
    /// happens when its case runs.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string?> Fonts() => new()
    {
        { "the shipped font", ShippedFont, null },
        { "cut short", () => ShippedFont()[..(ShippedFont().Length / 2)], "cut short" },
        { "a damaged byte", () => Flip(ShippedFont(), ShippedFont().Length / 2), "checksum" },
        { "not a font", () => "not a font at all"u8.ToArray(), "not a TrueType" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void ADamagedFontGivesWayToTheDefaultFont(string what, Func<byte[]> bytes, string? said)
    {
        using var assets = new TempAssets();
        var file = Path.Combine(assets.Root, "Resources", "Fonts", "Face.ttf");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes());
        using var host = new TestHost(dataPath: assets.Root);

        var font = host.Engine.Resources.Load<FontAsset>("Fonts/Face")!;

        // The placeholder flag and the file bytes exclude each other: a sound font keeps its
        // bytes, a rejected one has none.
        Assert.Equal(said is not null, font.IsPlaceholder);
        Assert.Equal(said is null, font.FileBytes is not null);
        if (said is null)
            Assert.Empty(host.Errors);
        else
        {
            var error = Assert.Single(host.Errors);
            Assert.Contains(file, error);
            Assert.Contains(said, error);
        }
        // The name only labels the case in the test list; this line puts the parameter to use.
        Assert.NotNull(what);
    }

    [Theory]
    [InlineData(100_000, false, TemplateLoader.MaxTextLength)]
    // An emoji's two halves straddle the cut: the cut comes before it, so no half is left.
    [InlineData(10_000, true, TemplateLoader.MaxTextLength - 1)]
    public void AnOverlongLabelTextIsCutAndTheTemplateStillLoads(int count, bool emoji, int kept)
    {
        // An emoji takes two chars. The leading "a" makes each pair start at an odd index, so a
        // cut at the limit would fall between its halves, and one char less is kept.
        var text = emoji ? "a" + string.Concat(Enumerable.Repeat("🍕", count)) : new string('x', count);
        using var assets = new TempAssets()
            .With("Props/Sign.template.json", "{ \"name\": \"Sign\", \"components\": [ { \"type\": \"TextLabel3D\", \"text\": \"" + text + "\" } ] }");
        using var host = new TestHost(dataPath: assets.Root);

        var sign = host.Engine.Resources.Load<Template>("Props/Sign");

        var label = sign!.Prototype.Get<PizzaRunner.Platform.Rendering.TextLabel3D>()!;
        // The kept part must be an exact prefix of the text, with nothing added to mark the cut.
        Assert.Equal(text[..kept], label.text);
        var error = Assert.Single(host.Errors);
        Assert.Contains("Props/Sign", error);
        // The error gives the length before the cut, counted in chars: 1 + 2 * 10000 = 20001 for
        // the emoji case.
        Assert.Contains($"{text.Length} characters", error);
    }

    /// <summary>The checks must pass every picture, sound and font the game ships, or shipped art would quietly give way to stand-ins.</summary>
    [Fact]
    public void EveryShippedPictureSoundAndFontPassesTheChecks()
    {
        using var host = new TestHost();
        var root = Path.Combine(Folders.DefaultDataPath(), "Resources");
        // Maps an extension to the type to ask for. Files with other extensions are skipped.
        var kinds = new Dictionary<string, Type> { [".png"] = typeof(Texture), [".wav"] = typeof(AudioClip), [".ttf"] = typeof(FontAsset) };
        int checkedFiles = 0;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (!kinds.TryGetValue(Path.GetExtension(file), out var type))
                continue;
            // Resource names have no extension and use forward slashes, so the font file becomes
            // "Fonts/DejaVuSans" on any system.
            var path = Path.GetRelativePath(root, file)[..^Path.GetExtension(file).Length].Replace('\\', '/');
            var asset = host.Engine.Resources.Load(path, type);
            Assert.True(asset is { IsPlaceholder: false }, $"{path} was replaced by a stand-in: {string.Join("; ", host.Errors)}");
            checkedFiles++;
        }
        Assert.Empty(host.Errors);
        // Without this count, a folder holding none of these files would let the test pass having
        // checked nothing.
        Assert.True(checkedFiles >= 3, "the shipped assets were not found");
    }
}
