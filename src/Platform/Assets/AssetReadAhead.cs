using System.Runtime.ExceptionServices;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner.Platform.Assets;

/// <summary>
/// Reads and checks, on a thread of its own and in the order given, the files a start is about to load,
/// while the game thread builds what it has already loaded. The game thread takes each file's result
/// when its load comes: one already read is handed over, one being read is waited for, and one not yet
/// begun is read by the game thread itself (the reader then skips it), so it never waits for a file
/// queued behind others. Nothing here logs or touches the engine: the store reports what a result holds
/// exactly as it reports a file it reads itself.
/// </summary>
internal sealed class AssetReadAhead
{
    private enum State
    {
        Waiting,
        Reading,
        Done,
        Taken,
    }

    private sealed class Entry(string path, FileKind kind, string[] extensions)
    {
        public readonly string Path = path;
        public readonly FileKind Kind = kind;
        public readonly string[] Extensions = extensions;
        public State State;
        public string? File;
        public CheckedFile? Result;
        public ExceptionDispatchInfo? Fault;
    }

    private readonly object _gate = new();
    // Keyed by resource path alone (a path listed as a second kind is not read ahead as that kind): the
    // collections stay over reference types, whose code comes precompiled.
    private readonly Dictionary<string, Entry> _byPath = new(StringComparer.Ordinal);
    private readonly List<Entry> _entries = new();
    private readonly Func<string, string[], string?> _find;
    private bool _stopped;

    /// <param name="find">Finds the file of a resource path with one of the extensions, as the store does; called on the reader's thread.</param>
    public AssetReadAhead(Func<string, string[], string?> find) => _find = find;

    /// <summary>Lists an asset (its resource path, the kind it is loaded as, its file extensions) before <see cref="Start"/>.</summary>
    public void Add(string path, FileKind kind, string[] extensions)
    {
        if (_byPath.ContainsKey(path))
            return;
        var entry = new Entry(path, kind, extensions);
        _byPath.Add(path, entry);
        _entries.Add(entry);
    }

    /// <summary>Test seam: called on the reader's thread with each resource path it is about to read.</summary>
    public Action<string>? BeforeRead { get; init; }

    private Thread? _thread;

    /// <summary>Starts reading the listed assets, in the order they were listed.</summary>
    public void Start()
    {
        _thread = new Thread(Run) { IsBackground = true, Name = "asset reader" };
        _thread.Start();
    }

    /// <summary>Test seam: waits until the reader has gone through its list.</summary>
    public void Join() => _thread?.Join();

    /// <summary>
    /// The result for the asset when it is listed as this kind, not yet taken and read from this very file;
    /// null when the caller must read the file itself. Rethrows whatever other than a refused read stopped
    /// the reader on this file.
    /// </summary>
    public CheckedFile? Take(string path, string file, FileKind kind)
    {
        Entry? entry;
        lock (_gate)
        {
            if (!_byPath.TryGetValue(path, out entry) || entry.Kind != kind || entry.State == State.Taken)
                return null;
            if (entry.State == State.Waiting)
            {
                entry.State = State.Taken;
                return null;
            }
            while (entry.State == State.Reading)
                Monitor.Wait(_gate);
            entry.State = State.Taken;
        }
        var result = entry.Result;
        entry.Result = null;
        // The file was found elsewhere since the reader looked (a folder in front gained it): read it anew.
        if (entry.File != file)
            return null;
        entry.Fault?.Throw();
        return result;
    }

    /// <summary>Files not yet read are not read; results not yet taken are dropped.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _stopped = true;
            foreach (var e in _entries)
            {
                if (e.State != State.Reading)
                {
                    e.State = State.Taken;
                    e.Result = null;
                }
            }
        }
    }

    private void Run()
    {
        foreach (var entry in _entries)
        {
            lock (_gate)
            {
                if (_stopped)
                    return;
                if (entry.State != State.Waiting)
                    continue;
                entry.State = State.Reading;
            }
            BeforeRead?.Invoke(entry.Path);
            CheckedFile? result = null;
            ExceptionDispatchInfo? fault = null;
            try
            {
                entry.File = _find(entry.Path, entry.Extensions);
                if (entry.File is not null)
                    result = CheckedFile.Read(entry.File, entry.Kind);
            }
            catch (Exception ex)
            {
                // Handed to the game thread, which would have met it reading the file itself.
                fault = ExceptionDispatchInfo.Capture(ex);
            }
            lock (_gate)
            {
                // Stopped meanwhile: nobody takes it any more.
                entry.State = _stopped ? State.Taken : State.Done;
                entry.Result = _stopped ? null : result;
                entry.Fault = _stopped ? null : fault;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
