using System.Text.Json;
using Game.Tests.Docs;

namespace Game.Tests.Release;

/// <summary>
/// A release carries every third-party library the executable loads, so it must carry each one's licence
/// too: the list of libraries is read from the executable's own dependency file, not kept by hand.
/// </summary>
public class ReleaseLicenceTests
{
    private static List<(string Name, string Version)> ShippedPackages()
    {
        var depsFile = Path.Combine(AppContext.BaseDirectory, "PizzaRunner.deps.json");
        using var deps = JsonDocument.Parse(File.ReadAllText(depsFile));
        var packages = new List<(string, string)>();
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package")
                continue;
            var parts = library.Name.Split('/');
            packages.Add((parts[0], parts[1]));
        }
        return packages;
    }

    [Fact]
    public void EveryPackageTheGameShipsHasItsLicenceInTheReleaseAndIsNamedForPlayers()
    {
        var packages = ShippedPackages();
        Assert.Contains(packages, p => p.Name == "Raylib-cs");

        // Each licence file opens with the names and versions of the packages it covers.
        var headers = Directory.GetFiles(Path.Combine(Checkout.Root, "tools", "release", "licenses"), "*.txt")
            .Select(f => File.ReadLines(f).Take(2).Aggregate((a, b) => a + " " + b))
            .ToList();
        var playerReadme = Checkout.Read(Path.Combine("tools", "release", "README-player.txt"));
        var readme = Checkout.Read("README.md");
        var missing = new List<string>();
        foreach (var (name, version) in packages)
        {
            if (!headers.Any(h => h.Contains(name + " " + version, StringComparison.Ordinal)))
                missing.Add($"{name} {version}: no licence file names it");
            // A part of a library (DocumentFormat.OpenXml.Framework) is named to players by the library's name.
            if (packages.Any(p => name.StartsWith(p.Name + ".", StringComparison.Ordinal)))
                continue;
            if (!playerReadme.Contains(name, StringComparison.Ordinal))
                missing.Add($"{name}: the players' README does not name it");
            if (!readme.Contains(name, StringComparison.Ordinal))
                missing.Add($"{name}: the README's list of licences does not name it");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
