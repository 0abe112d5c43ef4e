namespace PizzaRunner.Platform.Templates;

/// <summary>Keeps a public field out of templates and out of instantiation copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute
{
}
