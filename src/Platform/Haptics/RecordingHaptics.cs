namespace PizzaRunner.Platform.Haptics;

/// <summary>
/// Haptics for machines without a motor (the desktop, tests): remembers what was asked for, so tests and
/// run summaries can tell that feedback was given.
/// </summary>
public sealed class RecordingHaptics : IHaptics
{
    /// <summary>The log of requests stops growing here; the counts stay exact.</summary>
    public const int MaxRecorded = 4096;

    // Made at its full size, so that recording never allocates in a frame.
    private readonly List<HapticKind> _requests = new(MaxRecorded);

    /// <summary>The kinds asked for, in order (the first <see cref="MaxRecorded"/> of them).</summary>
    public IReadOnlyList<HapticKind> Requests => _requests;

    public int SelectionCount { get; private set; }

    public int SuccessCount { get; private set; }

    public void Selection()
    {
        SelectionCount++;
        Record(HapticKind.Selection);
    }

    public void Success()
    {
        SuccessCount++;
        Record(HapticKind.Success);
    }

    public void Clear()
    {
        _requests.Clear();
        SelectionCount = 0;
        SuccessCount = 0;
    }

    private void Record(HapticKind kind)
    {
        if (_requests.Count < MaxRecorded)
            _requests.Add(kind);
    }
}
