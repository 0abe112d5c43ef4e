/// <summary>
/// The identity of a scene object pool: its short name, its template's resource path ("FromScript" for a
/// pool made from a template object) and the number of pools the manager held when it was made.
/// </summary>
/// <remarks>Deliberately without its own text form: messages show it as its type name.</remarks>
public struct Label : IEquatable<Label>
{
    public string? Name;
    public string? Path;
    public int Id;

    public Label(string? name, string? path, int id)
    {
        Name = name;
        Path = path;
        Id = id;
    }

    public readonly bool Equals(Label other) =>
        string.Equals(Name, other.Name, StringComparison.Ordinal)
        && string.Equals(Path, other.Path, StringComparison.Ordinal)
        && Id == other.Id;

    public override readonly bool Equals(object? obj) => obj is Label other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(Name is null ? 0 : StringComparer.Ordinal.GetHashCode(Name), Path is null ? 0 : StringComparer.Ordinal.GetHashCode(Path), Id);

    public static bool operator ==(Label left, Label right) => left.Equals(right);

    public static bool operator !=(Label left, Label right) => !left.Equals(right);
}
