namespace Game.Tests.Docs;

/// <summary>The checkout the tests were built from, so documents are read as they stand in it.</summary>
internal static class Checkout
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PizzaRunner.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests do not run inside a PizzaRunner checkout.");
    }

    public static string Read(string relativePath) => File.ReadAllText(Path.Combine(Root, relativePath));
}
