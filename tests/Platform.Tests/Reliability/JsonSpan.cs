using System.Text.Json;

namespace Platform.Tests.Reliability;

/// <summary>One token of a JSON text: its kind, byte range [Start, End), nesting depth and, for a property name, the name.</summary>
public readonly record struct JsonSpan(JsonTokenType Type, int Start, int End, int Depth, string? Name);
