using PizzaRunner.Platform.Storage;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// One asset file read and checked, without a word to the log or a touch of the engine: what the store
/// needs to make the asset or to report why it cannot. Reading and checking are the same whichever
/// thread does them, so a file read ahead gives the store exactly what reading it at its load gives.
/// </summary>
internal sealed class CheckedFile
{
    private CheckedFile(FileKind kind) => Kind = kind;

    public FileKind Kind { get; }

    /// <summary>The file's bytes; null when it could not be read.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>Why the file could not be read (an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>).</summary>
    public Exception? ReadFailure { get; private set; }

    /// <summary>What the check found wrong with bytes that were read; null when they can be used.</summary>
    public string? Problem { get; private set; }

    /// <summary>A picture's size.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>A sound's clip, when it can be played, and the bytes to decode.</summary>
    public AudioClip? Clip { get; private set; }

    public byte[]? Playable { get; private set; }

    /// <summary>A template's text, parsed, when it is UTF-8 text (its builder disposes of it); or why the parse failed.</summary>
    public System.Text.Json.JsonDocument? Parsed { get; private set; }

    public System.Text.Json.JsonException? ParseFailure { get; private set; }

    /// <summary>A template file's text: its bytes after a UTF-8 byte-order mark, if it has one.</summary>
    public static ReadOnlyMemory<byte> TemplateText(byte[] bytes) => bytes.AsMemory(bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0);

    /// <summary>Reads the file as the kind it is loaded as and checks it (pictures, sounds and fonts; a template only reads).</summary>
    public static CheckedFile Read(string file, FileKind kind)
    {
        var result = new CheckedFile(kind);
        try
        {
            result.Bytes = SafeFile.ReadAllBytes(file, kind);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            result.ReadFailure = ex;
            return result;
        }
        var bytes = result.Bytes;
        if (kind == FileKind.Picture)
        {
            result.Problem = PngFileCheck.Problem(bytes, out int w, out int h);
            result.Width = w;
            result.Height = h;
        }
        else if (kind == FileKind.Sound)
        {
            result.Clip = WavFileCheck.Read(bytes, out var playable, out var problem);
            result.Playable = playable;
            result.Problem = problem;
        }
        else if (kind == FileKind.Font)
        {
            result.Problem = FontFileCheck.Problem(bytes);
        }
        else if (kind == FileKind.Template)
        {
            // Parsed here only when it is plain UTF-8 text: anything else the store refuses or reads
            // as it always does, before any parse.
            var text = TemplateText(bytes);
            if (System.Text.Unicode.Utf8.IsValid(text.Span))
            {
                try
                {
                    result.Parsed = TemplateLoader.Parse(text);
                }
                catch (System.Text.Json.JsonException ex)
                {
                    result.ParseFailure = ex;
                }
            }
        }
        return result;
    }
}
