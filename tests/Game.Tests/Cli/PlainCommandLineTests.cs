using System.Text.RegularExpressions;
using PizzaRunner;

namespace Game.Tests.Cli;

/// <summary>
/// Everyday command lines are read without the command-line library: they must come out exactly as that
/// library reads them, and whatever they cannot read so must be left to it.
/// </summary>
public sealed class PlainCommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "pr-plain-" + Guid.NewGuid().ToString("N"))).FullName;

    private readonly bool _readsPlain = Program.ReadsPlainCommandLines;

    public void Dispose()
    {
        Program.Starting = null;
        Program.ReadsPlainCommandLines = _readsPlain;
        Directory.Delete(_dir, recursive: true);
    }

    private string[] Expand(string[] args) => [.. args.Select(a => a.Replace("{tmp}", _dir, StringComparison.Ordinal))];

    /// <summary>Every property of the options the run would start with, as text, and the exit code.</summary>
    private (int code, string read) ReadThroughRun(string[] args)
    {
        string read = "";
        Program.Starting = run =>
        {
            read = string.Join("\n", typeof(RunOptions).GetProperties().Select(p => $"{p.Name}={p.GetValue(run)}"));
            return 0;
        };
        int code = Program.Run(args, new StringWriter(), new StringWriter());
        return (code, read);
    }

    public static TheoryData<string[]> Everyday => new()
    {
        new[] { "--headless", "--frames", "1", "--data-dir", "{tmp}/d" },
        new[] { "--headless", "--autoplay", "--levels", "20", "--seed", "+7", "--summary", "{tmp}/s.json", "--data-dir", "{tmp}/d" },
        new[] { "--size", "450x800", "--screenshot", "{tmp}/s.png", "--record", "{tmp}/r.gif", "--frames", "400", "--data-dir", "{tmp}/d" },
        new[] { "--headless", "--record-audio", "{tmp}/a.wav", "--assets", "{tmp}", "--replay", "{tmp}/r.jsonl", "--data-dir", "{tmp}/d" },
        new[] { "--validate-levels", "--assets", "{tmp}" },
        new[] { "--analyze-levels", "--replays", "{tmp}/best", "--data-dir", "{tmp}/d" },
        new[] { "--generate-levels", "3", "--seed", "0", "--out", "{tmp}/pack" },
        // An empty value is a value: the run's own check refuses it, the same way on either path.
        new[] { "--headless", "--data-dir", "" },
    };

    [Theory]
    [MemberData(nameof(Everyday))]
    public void AnEverydayCommandLineIsReadAsTheParserReadsIt(string[] args)
    {
        var plain = Expand(args);
        Assert.True(PlainCommandLine.TryRead(plain, out _, out _));
        // The same command line with every value joined to its option by '=' goes through the parser.
        var joined = new List<string>();
        for (int i = 0; i < plain.Length; i++)
            joined.Add(PlainCommandLine.Arity(plain[i]) == 1 ? plain[i] + "=" + plain[++i] : plain[i]);
        Assert.False(PlainCommandLine.TryRead([.. joined], out _, out _));

        var byParser = ReadThroughRun([.. joined]);
        Program.ReadsPlainCommandLines = true;
        Assert.Equal(byParser, ReadThroughRun(plain));
        // Read and started, but for the one case whose value the run's check refuses.
        Assert.Equal(plain.Contains("") ? 2 : 0, byParser.code);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    [InlineData("--headless", "--headless")]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--levels", "99999999999")]
    [InlineData("--seed", "-5")]
    [InlineData("--summary", "-")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--frames=1")]
    [InlineData("--headless", "yes")]
    [InlineData("--headless", "--")]
    [InlineData("@more-options.rsp")]
    [InlineData("--data-dir", "@more-options.rsp")]
    [InlineData("[diagram]", "--headless")]
    [InlineData("--Headless")]
    public void WhatItCannotReadAsTheParserWouldIsLeftToTheParser(params string[] args) =>
        Assert.False(PlainCommandLine.TryRead(args, out _, out _));

    [Fact]
    public void ItKnowsTheParsersOptionsAndNoOthers()
    {
        var help = new StringWriter();
        Assert.Equal(0, Program.Run(["--help"], help, new StringWriter()));
        var listed = Regex.Matches(help.ToString(), @"^  (?:\S+, )*(--[a-z-]+)( <[^>]+>)?  ", RegexOptions.Multiline)
            .Where(m => m.Groups[1].Value is not ("--help" or "--version"))
            .Select(m => (m.Groups[1].Value, m.Groups[2].Success ? 1 : 0))
            .ToList();
        var known = PlainCommandLine.Flags.Select(n => (n, 0)).Concat(PlainCommandLine.Valued.Select(n => (n, 1)));
        // Both ways: a name read here that the parser no longer offers would be taken without a word.
        Assert.Equal(listed.Order(), known.Order());
    }
}
