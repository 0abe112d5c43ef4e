using System.Text.RegularExpressions;

namespace Game.Tests.Docs;

/// <summary>The README's layout is a map of the checkout: every folder and file it names must be there.</summary>
public partial class ReadmeLayoutTests
{
    [GeneratedRegex(@"^## Layout\s*\n+```\s*\n(.*?)^```", RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex LayoutBlock();

    [Fact]
    public void Every_folder_the_readme_layout_names_exists()
    {
        var block = LayoutBlock().Match(Checkout.Read("README.md"));
        Assert.True(block.Success, "the README has no layout block");
        var missing = new List<string>();
        var named = 0;
        foreach (var line in block.Groups[1].Value.Split('\n'))
        {
            // "path   what it holds"; a line that starts with spaces continues the one above.
            if (line.Length == 0 || line[0] == ' ')
                continue;
            var parts = Regex.Split(line.Trim(), @"\s{2,}");
            var folder = parts[0].TrimEnd('/');
            named++;
            // A line may name a file (a script) as well as a folder.
            var path = Path.Combine(Checkout.Root, folder);
            if (!Directory.Exists(path) && !File.Exists(path))
                missing.Add(folder);
            // Words like "Framework/" in the description name folders inside it.
            if (parts.Length > 1)
            {
                foreach (Match sub in Regex.Matches(parts[1], @"(?<![\w.])([A-Za-z]+)/(?=\s|$)"))
                {
                    var inner = Path.Combine(folder, sub.Groups[1].Value);
                    if (!Directory.Exists(Path.Combine(Checkout.Root, inner)))
                        missing.Add(inner);
                }
            }
        }
        Assert.True(named > 5, "the layout block should list the top folders");
        Assert.Empty(missing);
    }
}
