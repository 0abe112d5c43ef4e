/*
 * Loads a table of good, damaged and missing assets with and without reading ahead, and compares
 * results and errors as text. Cases drives this: Fixture writes its files, Listed passes its paths
 * and types to the reader, and LoadAll loads them in table order. The other two tests work on a
 * store directly, one holding the reader at a chosen file, the other changing a file after it was
 * read. ReadAhead works in the background, so WaitForReadAhead must come before anything that
 * relies on it being finished.
 */
using System.Buffers.Binary;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

/// <summary>
/// Assets read and checked ahead on another thread load exactly as assets read at their load: the same
/// errors in the same order, the same stand-ins, the same bytes. The reader never holds the game thread
/// back for a file it has not begun, and nothing it read survives a release.
/// </summary>
public class AssetReadAheadTests
{
    /// <summary>
    /// Encodes a square image of four bytes per pixel. The byte pattern wraps past 255 (byte 52
    /// would be 260 and becomes 4), and images of different sides give different files, which the
    /// hashes tell apart.
    /// </summary>
    private static byte[] Png(int side)
    {
        var pixels = new byte[side * side * 4];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 5);
        return PngEncoder.Encode(side, side, pixels);
    }

    /// <summary>
    /// Writes a WAV header by hand for mono 16-bit sound at 8000 Hz, followed by silence. 800
    /// samples make 0.1 s and a file of 1644 bytes.
    /// </summary>
    private static byte[] Wav(int samples)
    {
        var b = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first eight bytes, the tag and the size field itself.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), (uint)(b.Length - 8));
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(24), 8000);
        // Bytes per second: 8000 samples of two bytes each. This must change together with the
        // rate and the sample width.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(28), 16000);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(40), (uint)(samples * 2));
        return b;
    }

    /// <summary>Every outcome a load can have: sound files, damaged ones, one that is not a file to read, one that is missing.</summary>
    private static readonly (string Path, Type Type, string File, Func<byte[]>? Bytes)[] Cases =
    [
        ("Sprites/Good", typeof(Sprite), "Sprites/Good.png", () => Png(8)),
        ("Sprites/Cut", typeof(Texture), "Sprites/Cut.png", () => Png(8)[..40]),
        ("Audio/Good", typeof(AudioClip), "Audio/Good.wav", () => Wav(800)),
        ("Audio/Cut", typeof(AudioClip), "Audio/Cut.wav", () => Wav(800)[..400]),
        ("Audio/Text", typeof(AudioClip), "Audio/Text.wav", () => "not a sound"u8.ToArray()),
        ("Fonts/Text", typeof(FontAsset), "Fonts/Text.ttf", () => "not a font"u8.ToArray()),
        ("Panel/Good", typeof(Template), "Panel/Good.template.json", () => """{ "name": "Good", "components": [ { "type": "UiImage", "sprite": "Sprites/Good" } ] }"""u8.ToArray()),
        ("Panel/Broken", typeof(Template), "Panel/Broken.template.json", () => """{ "name": "Broken", """u8.ToArray()),
        ("Sprites/Device", typeof(Sprite), "Sprites/Device.png", null),
        ("Sprites/Missing", typeof(Sprite), "", null),
    ];

    private static TempAssets Fixture()
    {
        var assets = new TempAssets();
        foreach (var (_, _, file, bytes) in Cases)
        {
            // An empty file name marks the missing asset: nothing is written, but the case stays
            // in the list and is still loaded.
            if (file.Length == 0)
                continue;
            var path = Path.Combine(assets.Root, "Resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Missing bytes stand for a path that leads to a device. /dev/zero has no end, so a
            // loader that tried to read it through would not return; the link also ties this
            // fixture to systems that have that path.
            if (bytes is null)
                File.CreateSymbolicLink(path, "/dev/zero");
            else
                File.WriteAllBytes(path, bytes());
        }
        return assets;
    }

    private static KeyValuePair<string, Type>[] Listed() => Cases.Select(c => new KeyValuePair<string, Type>(c.Path, c.Type)).ToArray();

    /// <summary>What a load gave, in words that tell any two outcomes apart.</summary>
    private static string Outcome(Asset? asset) => asset switch
    {
        null => "none",
        Sprite s => $"sprite {s.IsPlaceholder} {s.Texture.Width}x{s.Texture.Height} {Hash(s.Texture.EncodedFile)}",
        Texture t => $"texture {t.IsPlaceholder} {t.Width}x{t.Height} {Hash(t.EncodedFile)}",
        AudioClip a => $"sound {a.IsPlaceholder} {a.LengthSeconds} {Hash(a.FileBytes)}",
        FontAsset f => $"font {f.IsPlaceholder} {Hash(f.FileBytes)}",
        Template t => $"template {t.ObjectCount}",
        _ => asset.GetType().Name,
    };

    /// <summary>
    /// Twelve hex digits, six bytes of the hash, keep the outcome strings short while still showing
    /// a change of content; a dash marks an asset without bytes.
    /// </summary>
    private static string Hash(byte[]? bytes) => bytes is null ? "-" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes))[..12];

    private static (List<string> Outcomes, List<string> Errors) LoadAll(string root, bool readAhead)
    {
        // A host of its own for each run keeps cached assets and collected errors of one run out
        // of the other.
        using var host = new TestHost(dataPath: root);
        var store = host.Engine.Resources;
        if (readAhead)
        {
            store.ReadAhead(Listed());
            store.WaitForReadAhead();
        }
        // ToList makes the loads happen here. Left lazy, they would run only after the errors had
        // been collected and the host disposed.
        var outcomes = Cases.Select(c => c.Path + ": " + Outcome(store.Load(c.Path, c.Type))).ToList();
        return (outcomes, host.Errors.Select(e => e.Replace(root, "<root>")).ToList());
    }

    [Fact]
    public void EveryAssetReadAheadLoadsAsItDoesReadAtItsLoad()
    {
        using var assets = Fixture();
        var plain = LoadAll(assets.Root, readAhead: false);
        var ahead = LoadAll(assets.Root, readAhead: true);

        // Lists are compared element by element, so the order of the errors must agree as well as
        // their text.
        Assert.Equal(plain.Outcomes, ahead.Outcomes);
        Assert.Equal(plain.Errors, ahead.Errors);
        // The fixture reaches every outcome: stand-ins reported once each, a broken template, a device refused.
        Assert.Contains("Sprites/Good: sprite False 8x8", string.Join("\n", ahead.Outcomes));
        Assert.Contains("Sprites/Missing: none", ahead.Outcomes);
        // The count keeps the comparison above from passing on two empty error lists.
        Assert.Equal(6, ahead.Errors.Count);
    }

    [Fact]
    public void AnAssetTheReaderHasNotBegunIsReadByItsOwnLoadAndNotAgain()
    {
        using var assets = Fixture();
        using var host = new TestHost(dataPath: assets.Root);
        var store = host.Engine.Resources;
        using var firstReached = new ManualResetEventSlim();
        using var firstHeld = new ManualResetEventSlim();
        var readByReader = new List<string>();
        // The hook runs on the reader's thread before it reads a file, hence the lock around the
        // shared list. It signals that the first file was reached and then blocks until the test
        // lets it go on.
        store.BeforeReadAhead = path =>
        {
            lock (readByReader)
                readByReader.Add(path);
            if (path == "Sprites/Good")
            {
                firstReached.Set();
                firstHeld.Wait();
            }
        };
        store.ReadAhead([new("Sprites/Good", typeof(Sprite)), new("Audio/Good", typeof(AudioClip))]);

        // The reader is held on the first file; the second is loaded meanwhile, read by the load itself.
        firstReached.Wait();
        // This load has to return while the reader is still held. If it waited for the reader, the
        // test would hang, since firstHeld is set only on the next line.
        var sound = store.Load<AudioClip>("Audio/Good");
        // Comes before the sprite's load, because the reader has already begun that file and a
        // load that waits for it needs the reader free.
        firstHeld.Set();
        var sprite = store.Load<Sprite>("Sprites/Good");
        store.WaitForReadAhead();

        Assert.Equal("sound False 0.1 " + Hash(Wav(800)), Outcome(sound));
        Assert.Equal("sprite False 8x8 " + Hash(Png(8)), Outcome(sprite));
        // The sound is absent from the list: the reader passed over it because its own load had
        // already read it.
        Assert.Equal(["Sprites/Good"], readByReader);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AReleaseDropsWhatWasReadAheadSoTheFileIsReadAsItIsNow()
    {
        using var assets = Fixture();
        using var host = new TestHost(dataPath: assets.Root);
        var store = host.Engine.Resources;
        store.ReadAhead([new("Sprites/Good", typeof(Sprite))]);
        store.WaitForReadAhead();
        // The file is replaced only after the reader has finished, so the 8×8 image is what was
        // read ahead.
        File.WriteAllBytes(Path.Combine(assets.Root, "Resources", "Sprites", "Good.png"), Png(4));

        store.Release("Sprites/Good");

        // Size and hash both belong to the 4×4 image; bytes kept through the release would give
        // 8×8.
        Assert.Equal("sprite False 4x4 " + Hash(Png(4)), Outcome(store.Load<Sprite>("Sprites/Good")));
    }
}
