namespace PizzaRunner.Platform.Templates;

/// <summary>Marks a private field as saved with templates and copied by instantiation.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
