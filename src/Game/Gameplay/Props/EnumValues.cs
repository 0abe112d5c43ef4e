/// <summary>The values of an enumeration, read once: asking the runtime makes a new array every time.</summary>
internal static class EnumValues<T> where T : struct, Enum
{
    public static readonly T[] All = Enum.GetValues<T>();
}
