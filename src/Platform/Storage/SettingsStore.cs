using System.Globalization;
using System.Text;
using System.Text.Json;
using PizzaRunner.Platform.Logging;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// Persistent integers, floats and strings by key. Every change is handed to a background writer at once
/// (the game never waits for the disk), which writes the JSON file through a temporary file and a rename,
/// so an interrupted save never leaves a half-written file behind; <see cref="Flush"/> waits for it. A damaged file is kept aside, reported once, and the store starts from what
/// it could read.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private bool _autoSave = true;
    private readonly SettingsWriter _writer;
    private readonly List<string> _writeErrors = new();

    public SettingsStore(string folder, Logger log)
        : this(folder, log, keepAside: null)
    {
    }

    /// <summary>Test seam: <paramref name="keepAside"/> copies the damaged file aside in place of the disk (and may refuse).</summary>
    internal SettingsStore(string folder, Logger log, Action<string, string>? keepAside)
    {
        _log = log;
        _keepAside = keepAside;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _writer = new SettingsWriter(WriteFile, static () => SettingsSnapshot.Empty().ToJson());
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Where the last damaged file was moved, if any.</summary>
    public string? LastBackupPath { get; private set; }

    /// <summary>Test seam: runs between writing the temporary file and renaming it.</summary>
    internal Action<string>? BeforeRename;

    /// <summary>Test seam: wraps the stream the temporary file is written through, so a save can be cut part-way.</summary>
    internal Func<Stream, Stream>? WrapTempWrite;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value && !_floats.ContainsKey(key) && !_strings.ContainsKey(key))
            return;
        RemoveEverywhere(key);
        _ints[key] = value;
        Changed();
    }

    public void SetFloat(string key, float value)
    {
        if (_floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        RemoveEverywhere(key);
        _floats[key] = value;
        Changed();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        RemoveEverywhere(key);
        _strings[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key))
            Changed();
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        Changed();
    }

    /// <summary>Groups several changes into one write.</summary>
    public void Batch(Action changes)
    {
        bool was = _autoSave;
        _autoSave = false;
        try
        {
            changes();
        }
        finally
        {
            _autoSave = was;
        }
        if (_autoSave)
            SaveInBackground();
    }

    private bool RemoveEverywhere(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void Changed()
    {
        if (_autoSave)
            SaveInBackground();
    }

    /// <summary>Hands every value to the background writer and returns at once.</summary>
    private void SaveInBackground()
    {
        // A damaged file that could not be copied aside is never written over.
        if (_damagedFileNotKeptAside)
            return;
        ReportWriteErrors();
        _writer.Request(Snapshot());
    }

    /// <summary>Writes every value and waits for it; returns false (and logs) when the disk refuses.</summary>
    public bool Save()
    {
        if (_damagedFileNotKeptAside)
            return false;
        _writer.Request(Snapshot());
        return Flush();
    }

    /// <summary>
    /// Waits until every change so far is on disk; returns false (and logs) when a write since the last
    /// report failed. The game calls this only where waiting does no harm, as the engine does at exit.
    /// </summary>
    public bool Flush()
    {
        _writer.Flush();
        return ReportWriteErrors();
    }

    /// <summary>Changes written so far, counted in hand-overs to the writer (see <see cref="ChangesRequested"/>).</summary>
    public long ChangesWritten => _writer.Written;

    /// <summary>Hand-overs to the background writer so far: one per change, or per batch.</summary>
    public long ChangesRequested => _writer.Requested;

    /// <summary>
    /// Starts the background writer now rather than at the first change, its first-time work (the JSON
    /// writer's) done on its own thread: for a run whose exit soon waits for a first change to be written.
    /// </summary>
    public void StartWriterAhead() => _writer.StartAhead();

    /// <summary>Writes what is still waiting, then stops the writer.</summary>
    public void Dispose()
    {
        _writer.Dispose();
        ReportWriteErrors();
    }

    // The log belongs to the game thread: failures of the writer are reported from here.
    private bool ReportWriteErrors()
    {
        _writer.TakeErrors(_writeErrors);
        if (_writeErrors.Count == 0)
            return true;
        foreach (var error in _writeErrors)
            _log.Error(error);
        _writeErrors.Clear();
        return false;
    }

    /// <summary>One atomic write of a snapshot, on the writer's thread; the reason it failed, or null.</summary>
    private string? WriteFile(SettingsSnapshot snapshot)
    {
        var bytes = snapshot.ToJson();
        var tmp = TempPath();
        try
        {
            Directory.CreateDirectory(Folder);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                (WrapTempWrite?.Invoke(fs) ?? fs).Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(tmp);
            File.Move(tmp, FilePath, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            return $"Settings could not be saved to {FilePath}: {ex.Message}";
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private SettingsSnapshot Snapshot() => new(_ints, _floats, _strings);

    private void Load()
    {
        RemoveStaleTemps();
        var type = SafeFile.TypeOf(FilePath);
        if (type == FileType.Missing)
            return;
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(FilePath, FileKind.Settings);
        }
        catch (FileRefusedException ex) when (type == FileType.Regular)
        {
            // A real file, only far too large: it is damage like any other and goes aside whole.
            KeepAside($"it {ex.Why}");
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder cannot be renamed over, so every save would fail again: none is tried.
            _damagedFileNotKeptAside = type == FileType.Directory;
            _log.Error($"Settings could not be read from {FilePath}: {ex.Message} Starting from defaults"
                + (_damagedFileNotKeptAside ? "; nothing is saved this run." : "."));
            return;
        }

        var problems = new StringBuilder();
        ReadSalvaging(bytes, problems);
        if (problems.Length > 0)
            KeepAside(problems.ToString());
    }

    /// <summary>
    /// Each save writes a temporary file of its own (named after the process), so two copies of the game
    /// saving at once never write into one another's file. One left by a save that was cut off is never
    /// trusted, the last renamed file is the truth; a temporary file of a copy still running is left alone.
    /// </summary>
    private void RemoveStaleTemps()
    {
        string[] temps;
        try
        {
            if (!Directory.Exists(Folder))
                return;
            temps = Directory.GetFiles(Folder, FileName + ".*tmp");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var temp in temps)
        {
            var middle = Path.GetFileName(temp)[FileName.Length..];
            var parts = middle.Split('.', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)
                && pid != Environment.ProcessId && IsRunning(pid))
                continue;
            if (parts.Length == 1 || parts.Length == 3)
                TryDelete(temp);
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private string TempPath() =>
        string.Create(CultureInfo.InvariantCulture, $"{FilePath}.{Environment.ProcessId}.{Random.Shared.Next():x8}.tmp");

    /// <summary>
    /// Reads token by token so that a truncated or partly damaged file still gives every value that
    /// stands before the damage.
    /// </summary>
    private void ReadSalvaging(byte[] bytes, StringBuilder problems)
    {
        // No depth limit short of the file's own length: a value is skipped without recursion, so a value
        // nested thousands deep costs one bit a level and is damage of that value alone, while a limit
        // would end the read there and lose every key after it.
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = Math.Max(64, bytes.Length + 1), CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Append("the file is not a JSON object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    problems.Append($"'{section}' is not an object; ");
                    reader.Skip();
                    continue;
                }
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    ReadItem(section, key, ref reader, problems);
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.CurrentDepth != 0)
                problems.Append("the file ends early");
            else if (reader.Read())
                problems.Append("something follows the settings");
        }
        catch (JsonException ex)
        {
            problems.Append($"not valid JSON ({ex.Message})");
        }
        catch (InvalidOperationException ex)
        {
            problems.Append($"not valid JSON ({ex.Message})");
        }
    }

    private void ReadItem(string section, string key, ref Utf8JsonReader v, StringBuilder problems)
    {
        // The store never writes a key twice, so a second entry is damage; the first one read stands.
        if (HasKey(key))
        {
            if (v.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                v.Skip();
            problems.Append($"'{section}.{key}' appears twice; ");
            return;
        }
        switch (section)
        {
            case "ints" when v.TokenType == JsonTokenType.Number && v.TryGetInt32(out var i):
                _ints[key] = i;
                return;
            // Infinities are written as text; a number too large for a float is damage, not infinity.
            case "floats" when v.TokenType == JsonTokenType.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                _floats[key] = f;
                return;
            case "floats" when v.TokenType == JsonTokenType.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var sf):
                _floats[key] = sf;
                return;
            case "strings" when v.TokenType == JsonTokenType.String:
                _strings[key] = v.GetString()!;
                return;
        }
        if (v.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            v.Skip();
        problems.Append($"'{section}.{key}' has an unreadable value; ");
    }

    /// <summary>True when a damaged file could not be kept aside: it is then never overwritten, and nothing is saved this run.</summary>
    private bool _damagedFileNotKeptAside;

    private readonly Action<string, string>? _keepAside;

    private void KeepAside(string why)
    {
        var backup = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string? failure = null;
        try
        {
            CopyAside(backup);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failure = ex.Message;
        }
        if (failure is not null)
        {
            _damagedFileNotKeptAside = true;
            _log.Error($"Settings file {FilePath} is damaged ({why.TrimEnd(' ', ';')}); no backup could be made ({failure}), so it is left as it is and nothing is saved this run.");
            return;
        }
        LastBackupPath = backup;
        _log.Error($"Settings file {FilePath} is damaged ({why.TrimEnd(' ', ';')}); kept aside as {backup}, starting from defaults for what could not be read.");
        // Rewrite at once so the next start reads a sound file.
        Save();
    }

    private void CopyAside(string backup)
    {
        if (_keepAside is not null)
        {
            _keepAside(FilePath, backup);
            return;
        }
        try
        {
            File.Copy(FilePath, backup, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk refuses the copy but not a rename, which needs no room.
            File.Move(FilePath, backup, overwrite: false);
        }
    }
}
