using System.Runtime.InteropServices;

namespace PizzaRunner;

/// <summary>
/// Turns SIGINT and SIGTERM into a request the frame loop reads between frames, so a stopped run ends as a
/// finished one does: no save cut in half, no temporary file left, the summary written. The default
/// handling (an immediate exit) is cancelled while the registration lives.
/// </summary>
public sealed class StopSignal : IDisposable
{
    /// <summary>Exit codes the shell gives a process ended by SIGINT and by SIGTERM (128 + signal number).</summary>
    public const int InterruptExitCode = 130;
    public const int TerminateExitCode = 143;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile int _signal;

    public StopSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Where a signal does not exist the run simply cannot be stopped through it.
            }
        }
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => _signal != 0;

    /// <summary>"SIGINT" or "SIGTERM" once one arrived; null before.</summary>
    public string? SignalName => _signal switch
    {
        0 => null,
        InterruptExitCode => "SIGINT",
        _ => "SIGTERM",
    };

    /// <summary>The exit code that tells the caller which signal ended the run.</summary>
    public int ExitCode => _signal;

    /// <summary>Test seam: asks for a stop as the given signal would.</summary>
    internal void Request(PosixSignal signal) => _signal = signal == PosixSignal.SIGINT ? InterruptExitCode : TerminateExitCode;

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is still waiting for the loop (a frame that hangs) ends the
        // process the default way.
        if (Requested)
            return;
        context.Cancel = true;
        Request(context.Signal);
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }
}
