namespace VeskFramework;

/// <summary>Marks a field to be shown read-only by scene editing tools; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
