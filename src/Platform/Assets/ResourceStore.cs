using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Loads assets by path without extension ("Level/Level1") from the resource folders, the first folder
/// that has the file winning. A missing asset is null; a damaged one is logged and null.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TemplateExtensions = [".template.json"];
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes"];
    private static readonly string[] PictureExtensions = [".png"];
    private static readonly string[] SoundExtensions = [".wav"];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly Engine _engine;
    private readonly List<string> _roots;
    private readonly Dictionary<(string, Type), Asset> _cache = new();
    private readonly HashSet<string> _loadingTemplates = new(StringComparer.Ordinal);
    private readonly List<string> _loadingOrder = new();
    // One list per template being loaded (innermost last): the templates it nests, as they are met.
    private readonly List<List<string>> _nestedWhileLoading = new();
    // The templates each template nested when it was last read, whether or not the read succeeded, so a
    // template that failed to load still leads to what it nests once its file is fixed.
    private readonly Dictionary<string, List<string>> _nestedOf = new(StringComparer.Ordinal);
    // The files of assets a start is about to load, read and checked ahead on a thread of their own.
    private AssetReadAhead? _readAhead;

    internal ResourceStore(Engine engine, IEnumerable<string> roots)
    {
        _engine = engine;
        _roots = roots.Select(Path.GetFullPath).ToList();
    }

    /// <summary>The folders searched, in order.</summary>
    public IReadOnlyList<string> Roots => _roots;

    public T? Load<T>(string path) where T : Asset => Load(path, typeof(T)) as T;

    public Asset? Load(string path, Type type)
    {
        if (!IsSafe(path))
        {
            _engine.Log.Error($"Resource path '{path}' is refused: it must be relative and stay inside the resource folders.");
            return null;
        }
        path = path.Replace('\\', '/').Trim('/');
        if (_cache.TryGetValue((path, type), out var cached))
            return cached;
        Asset? asset;
        try
        {
            asset = LoadFresh(path, type);
        }
        catch (TemplateException ex)
        {
            _engine.Log.Error($"Template could not be loaded: {ex.Message}");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"Resource '{path}' could not be read: {ex.Message}");
            return null;
        }
        if (asset is not null)
            _cache[(path, type)] = asset;
        return asset;
    }

    /// <summary>
    /// Starts reading and checking, on a thread of its own and in this order, the files of assets about to
    /// be loaded (resource paths with the type each is loaded as), so that their loads find the work
    /// done. A load still reports, caches and stands in for a damaged file exactly as without it; a file
    /// the reader has not begun when its load comes is read by the load itself. Text assets are not read
    /// ahead. A second call, or any release, drops what the first read and did not hand over.
    /// </summary>
    public void ReadAhead(IReadOnlyList<KeyValuePair<string, Type>> assets)
    {
        StopReadAhead();
        var readAhead = new AssetReadAhead(FindFile) { BeforeRead = BeforeReadAhead };
        foreach (var (path, type) in assets)
        {
            if (KindFor(type) is { } kind && IsSafe(path))
                readAhead.Add(path.Replace('\\', '/').Trim('/'), kind, ExtensionsFor(type));
        }
        readAhead.Start();
        _readAhead = readAhead;
    }

    /// <summary>Test seam: called on the reader's thread with each resource path it is about to read ahead.</summary>
    internal Action<string>? BeforeReadAhead;

    /// <summary>Test seam: waits until the reader ahead has gone through its list.</summary>
    internal void WaitForReadAhead() => _readAhead?.Join();

    private void StopReadAhead()
    {
        _readAhead?.Stop();
        _readAhead = null;
    }

    /// <summary>The kind of file an asset type is read as, for the types read ahead.</summary>
    private static FileKind? KindFor(Type type)
    {
        if (type == typeof(Template)) return FileKind.Template;
        if (type == typeof(Texture) || type == typeof(Sprite)) return FileKind.Picture;
        if (type == typeof(AudioClip)) return FileKind.Sound;
        if (type == typeof(FontAsset)) return FileKind.Font;
        return null;
    }

    /// <summary>The file read and checked: by the reader ahead when it has it, else here and now.</summary>
    private CheckedFile ReadChecked(string path, string file, FileKind kind) =>
        _readAhead?.Take(path, file, kind) ?? CheckedFile.Read(file, kind);

    /// <summary>Drops a cached asset so the next load reads its file again.</summary>
    public void Release(string path)
    {
        StopReadAhead();
        path = path.Replace('\\', '/').Trim('/');
        var keys = new List<(string, Type)>();
        foreach (var k in _cache.Keys)
            if (k.Item1 == path)
                keys.Add(k);
        foreach (var k in keys)
            _cache.Remove(k);
    }

    public void ReleaseAll()
    {
        StopReadAhead();
        _cache.Clear();
    }

    /// <summary>
    /// Drops a cached template and every template it nests, however deep, so that the next load reads
    /// all of them from their files as they are now. Other cached assets stay.
    /// </summary>
    public void ReleaseWithNested(string path)
    {
        StopReadAhead();
        var pending = new Stack<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        pending.Push(path.Replace('\\', '/').Trim('/'));
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            if (!seen.Add(next))
                continue;
            _cache.Remove((next, typeof(Template)));
            if (_nestedOf.TryGetValue(next, out var nested))
            {
                foreach (var inner in nested)
                    pending.Push(inner);
            }
        }
    }

    /// <summary>True when the path names a file under a resource folder with one of the kind's extensions.</summary>
    public bool Exists(string path, Type type) => IsSafe(path) && FindFile(path, ExtensionsFor(type)) is not null;

    internal Template LoadTemplateForNesting(string path, string outerFile, string jsonPath)
    {
        if (!IsSafe(path))
            throw new TemplateException(outerFile, jsonPath, $"resource path '{path}' must be relative and stay inside the resource folders");
        path = path.Replace('\\', '/').Trim('/');
        if (_nestedWhileLoading.Count > 0 && !_nestedWhileLoading[^1].Contains(path))
            _nestedWhileLoading[^1].Add(path);
        if (_loadingTemplates.Contains(path))
            throw new TemplateException(outerFile, jsonPath, $"templates nest in a cycle: {string.Join(" -> ", _loadingOrder)} -> {path}");
        if (_cache.TryGetValue((path, typeof(Template)), out var cached))
            return (Template)cached;
        // Loading goes down the chain before any depth is known: a chain of thousands of files would
        // otherwise end the process on its stack.
        if (_loadingOrder.Count >= Template.MaxNestingDepth)
            throw new TemplateException(outerFile, jsonPath, $"templates nest more than {Template.MaxNestingDepth} deep: {string.Join(" -> ", _loadingOrder)} -> {path}");
        Template? t;
        try
        {
            t = LoadFresh(path, typeof(Template)) as Template;
        }
        catch (TemplateException inner)
        {
            throw new TemplateException(outerFile, jsonPath, $"nested template '{path}' is broken: {inner.Message}");
        }
        if (t is null)
            throw new TemplateException(outerFile, jsonPath, $"no template at resource path '{path}'");
        _cache[(path, typeof(Template))] = t;
        return t;
    }

    /// <summary>Test seam: told of every asset read from its file, in order (resource path and the type it is loaded as).</summary>
    internal Action<string, Type>? FileLoading;

    private Asset? LoadFresh(string path, Type type)
    {
        var file = FindFile(path, ExtensionsFor(type));
        if (file is null)
            return null;
        FileLoading?.Invoke(path, type);
        Asset? asset;
        if (type == typeof(Template))
            asset = LoadTemplate(path, file);
        else if (type == typeof(TextAsset))
            asset = new TextAsset(SafeFile.ReadAllText(file, FileKind.Text));
        else if (type == typeof(Texture) || type == typeof(Sprite))
            asset = LoadPicture(path, file, type);
        else if (type == typeof(AudioClip))
            asset = LoadSound(path, file);
        else if (type == typeof(FontAsset))
            asset = LoadFont(path, file);
        else
            return null;
        if (asset is null)
            return null;
        asset.Path = path;
        asset.FilePath = file;
        if (asset is Sprite s)
        {
            s.Texture.Path = path;
            s.Texture.FilePath = file;
        }
        return asset;
    }

    private Template LoadTemplate(string path, string file)
    {
        _loadingTemplates.Add(path);
        _loadingOrder.Add(path);
        var nested = new List<string>();
        _nestedWhileLoading.Add(nested);
        try
        {
            var read = ReadChecked(path, file, FileKind.Template);
            if (read.ReadFailure is IOException ex)
                throw new TemplateException(DisplayName(path, file), "$", "the file could not be read: " + ex.Message);
            if (read.ReadFailure is { } refused)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(refused);
            var bytes = read.Bytes!;
            var text = StrictUtf8Text(bytes, DisplayName(path, file));
            var name = path[(path.LastIndexOf('/') + 1)..];
            // Text read ahead comes parsed (plain UTF-8 only, as checked just above): the same reader, the same refusal.
            if (read.ParseFailure is { } notJson)
                throw TemplateLoader.NotJson(DisplayName(path, file), notJson);
            if (read.Parsed is { } parsed)
                return TemplateLoader.Build(_engine, DisplayName(path, file), parsed, name);
            return TemplateLoader.Build(_engine, DisplayName(path, file), text, name);
        }
        finally
        {
            _nestedOf[path] = nested;
            _loadingTemplates.Remove(path);
            _loadingOrder.RemoveAt(_loadingOrder.Count - 1);
            _nestedWhileLoading.RemoveAt(_nestedWhileLoading.Count - 1);
        }
    }

    private static string DisplayName(string path, string file) => $"{path} ({file})";

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Template text must be UTF-8: a lenient read would turn damaged bytes into replacement characters
    /// inside names and texts, and the damage would load without a word. The bytes are checked where
    /// they lie and handed on as they are (the reader reads UTF-8), not turned into a string first.
    /// </summary>
    private static ReadOnlyMemory<byte> StrictUtf8Text(byte[] bytes, string displayName)
    {
        var text = CheckedFile.TemplateText(bytes);
        int skip = bytes.Length - text.Length;
        if (System.Text.Unicode.Utf8.IsValid(text.Span))
            return text;
        try
        {
            StrictUtf8.GetCharCount(bytes, skip, bytes.Length - skip);
            return text;
        }
        catch (System.Text.DecoderFallbackException ex)
        {
            int at = Math.Clamp(skip + ex.Index, 0, bytes.Length);
            int line = 1, lineStart = 0;
            for (int i = 0; i < at; i++)
            {
                if (bytes[i] == (byte)'\n')
                {
                    line++;
                    lineStart = i + 1;
                }
            }
            throw new TemplateException(displayName, $"line {line}, column {at - lineStart + 1}", "the file is not UTF-8 text");
        }
    }

    // A picture, sound or font that cannot be used is reported once and replaced by a stand-in that is
    // cached like the real asset, so that whatever names it (a panel, a level) still loads and the
    // report is not repeated at every load.

    private Asset LoadPicture(string path, string file, Type type)
    {
        Texture texture;
        var read = ReadOrReport(path, file, FileKind.Picture, "a placeholder is shown in its place");
        byte[]? bytes = read.Bytes;
        int w = read.Width, h = read.Height;
        string? problem = read.Problem;
        if (bytes is null || problem is not null)
        {
            if (problem is not null)
                _engine.Log.Error($"{file} {problem}; a placeholder is shown in its place.");
            texture = Texture.Placeholder();
        }
        else
        {
            texture = new Texture(w, h) { EncodedFile = bytes };
        }
        if (type != typeof(Sprite))
            return texture;
        var sprite = Sprite.Whole(texture);
        sprite.IsPlaceholder = texture.IsPlaceholder;
        return sprite;
    }

    private AudioClip LoadSound(string path, string file)
    {
        var read = ReadOrReport(path, file, FileKind.Sound, "it plays silence");
        var bytes = read.Bytes;
        if (bytes is null)
            return AudioClip.Silence();
        var clip = read.Clip;
        var playable = read.Playable;
        var problem = read.Problem;
        if (clip is null)
        {
            _engine.Log.Error($"{file} {problem}; it plays silence.");
            return AudioClip.Silence();
        }
        if (problem is not null)
            _engine.Log.Error($"{file} {problem}; the {clip.LengthSeconds:0.###} s that are there are played.");
        clip.FileBytes = playable;
        return clip;
    }

    private FontAsset LoadFont(string path, string file)
    {
        var read = ReadOrReport(path, file, FileKind.Font, "its texts use the default font");
        var bytes = read.Bytes;
        string? problem = read.Problem;
        if (bytes is null || problem is not null)
        {
            if (problem is not null)
                _engine.Log.Error($"{file} {problem}; its texts use the default font.");
            return new FontAsset { IsPlaceholder = true };
        }
        return new FontAsset { FileBytes = bytes };
    }

    /// <summary>The file read and checked; one error when it is not a file that can be read (its bytes are then null).</summary>
    private CheckedFile ReadOrReport(string path, string file, FileKind kind, string standIn)
    {
        var read = ReadChecked(path, file, kind);
        if (read.ReadFailure is { } ex)
            _engine.Log.Error($"{ex.Message.TrimEnd('.')}; {standIn}.");
        return read;
    }

    private static string[] ExtensionsFor(Type type)
    {
        if (type == typeof(Template)) return TemplateExtensions;
        if (type == typeof(TextAsset)) return TextExtensions;
        if (type == typeof(Texture) || type == typeof(Sprite)) return PictureExtensions;
        if (type == typeof(AudioClip)) return SoundExtensions;
        if (type == typeof(FontAsset)) return FontExtensions;
        return [];
    }

    private string? FindFile(string path, string[] extensions)
    {
        path = path.Replace('\\', '/').Trim('/');
        foreach (var root in _roots)
        {
            foreach (var ext in extensions)
            {
                var candidate = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar) + ext);
                if (File.Exists(candidate))
                    return candidate;
            }
        }
        return null;
    }

    /// <summary>A resource path may not be rooted or climb out of its folder.</summary>
    public static bool IsSafe(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains('\0'))
            return false;
        foreach (var part in path.Replace('\\', '/').Split('/'))
            if (part == "..")
                return false;
        return true;
    }
}
