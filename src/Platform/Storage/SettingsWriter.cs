using System.Runtime.ExceptionServices;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// Writes the settings file on a thread of its own, so that a change never makes the game wait for the
/// disk. Each request hands over a whole snapshot of the values, turned into the file's text here;
/// requests that arrive while a write is in progress are coalesced into the newest one. Every write is atomic (temporary file, flush to disk,
/// rename), so a process killed at any moment leaves the last completed write, and only the snapshot
/// still waiting is lost.
/// </summary>
internal sealed class SettingsWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Func<SettingsSnapshot, string?> _write;
    private Thread? _thread;
    private SettingsSnapshot? _pending;
    private long _requested;
    private long _written;
    private bool _stopping;
    private readonly List<string> _errors = new();
    private ExceptionDispatchInfo? _fault;

    private readonly Action? _warmUp;

    /// <param name="write">Writes one snapshot; returns null on success or the reason it failed.</param>
    /// <param name="warmUp">Run first on a thread started ahead (<see cref="StartAhead"/>): work that makes the first write quicker and writes nothing.</param>
    public SettingsWriter(Func<SettingsSnapshot, string?> write, Action? warmUp = null)
    {
        _write = write;
        _warmUp = warmUp;
    }

    /// <summary>
    /// Starts the thread before the first change, so that a change made soon after (a short run's first
    /// frame makes one, and its exit waits for it) finds the thread running and its first-time work done.
    /// </summary>
    public void StartAhead()
    {
        lock (_gate)
        {
            if (_thread is null && !_stopping)
                StartThread(warmFirst: true);
        }
    }

    private void StartThread(bool warmFirst)
    {
        _thread = new Thread(warmFirst ? RunWarm : Run) { IsBackground = true, Name = "settings writer" };
        _thread.Start();
    }

    private void RunWarm()
    {
        try
        {
            _warmUp?.Invoke();
        }
        catch (Exception)
        {
            // Only a head start: whatever it met, the first write meets again and reports.
        }
        Run();
    }

    /// <summary>Requests handed over so far.</summary>
    public long Requested
    {
        get
        {
            lock (_gate)
                return _requested;
        }
    }

    /// <summary>Requests that a finished write covers (written or failed, the newest snapshot included).</summary>
    public long Written
    {
        get
        {
            lock (_gate)
                return _written;
        }
    }

    /// <summary>Hands over a snapshot; returns at once.</summary>
    public void Request(SettingsSnapshot snapshot)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _pending = snapshot;
            _requested++;
            if (_thread is null)
                StartThread(warmFirst: false);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every request so far is on disk (or failed); rethrows what stopped the writer.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            long target = _requested;
            while (_written < target)
                Monitor.Wait(_gate);
            var fault = _fault;
            _fault = null;
            fault?.Throw();
        }
    }

    /// <summary>The failures of finished writes since the last call, for the game thread to report.</summary>
    public void TakeErrors(List<string> into)
    {
        lock (_gate)
        {
            if (_errors.Count == 0)
                return;
            into.AddRange(_errors);
            _errors.Clear();
        }
    }

    private void Run()
    {
        while (true)
        {
            SettingsSnapshot snapshot;
            long covers;
            lock (_gate)
            {
                while (_pending is null && !_stopping)
                    Monitor.Wait(_gate);
                if (_pending is null)
                    return;
                snapshot = _pending;
                covers = _requested;
                _pending = null;
            }

            string? error = null;
            ExceptionDispatchInfo? fault = null;
            try
            {
                error = _write(snapshot);
            }
            catch (Exception ex)
            {
                // Anything but a refusing disk leaves the write where it stood, as a crash would; the
                // next flush on the game thread rethrows it, and the next change is written as usual.
                fault = ExceptionDispatchInfo.Capture(ex);
            }

            lock (_gate)
            {
                if (error is not null)
                    _errors.Add(error);
                _fault ??= fault;
                _written = covers;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>Writes what is still waiting, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            if (_stopping)
                return;
            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }
        thread?.Join();
    }
}
