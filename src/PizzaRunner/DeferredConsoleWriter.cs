using System.Text;

namespace PizzaRunner;

/// <summary>
/// Standard output or error, opened on the first write. Opening the console's writers (its encoding, its
/// stream, a synchronised writer) is a measurable part of a short run's start, and most runs never print.
/// </summary>
public sealed class DeferredConsoleWriter : TextWriter
{
    private readonly Func<TextWriter> _open;
    private TextWriter? _target;

    public DeferredConsoleWriter(Func<TextWriter> open) => _open = open;

    /// <summary>Whether anything was written, so the console was opened.</summary>
    public bool Opened => _target is not null;

    private TextWriter Target => _target ??= _open();

    public override Encoding Encoding => Target.Encoding;

    public override void Write(char value) => Target.Write(value);

    public override void Write(char[] buffer, int index, int count) => Target.Write(buffer, index, count);

    public override void Write(string? value) => Target.Write(value);

    public override void WriteLine(string? value) => Target.WriteLine(value);

    public override void WriteLine() => Target.WriteLine();

    public override void Flush() => _target?.Flush();
}
