namespace PizzaRunner;

/// <summary>
/// Reads a type the way the runtime's compiler writes it in its account of what it compiled:
/// "Namespace.Type", "Outer+Inner", "List`1[Namespace.Item]", "Dictionary`2[Label,System.__Canon]",
/// "int[]", the primitives by their short names ("int", "ubyte", "nuint", ...), and "System.__Canon" for
/// the code every reference type shares, read as <see cref="object"/> (an instantiation over object
/// compiles that shared code). Null for anything it cannot name.
/// </summary>
internal static class CompiledTypeName
{
    public static Type? Read(string text, Func<string, Type?> resolve)
    {
        int at = 0;
        var type = ReadType(text, ref at, resolve);
        return at == text.Length ? type : null;
    }

    /// <summary>Reads "[A,B]" at <paramref name="at"/>: the arguments of a generic type or method.</summary>
    public static Type[]? ReadArguments(string text, ref int at, Func<string, Type?> resolve)
    {
        if (at >= text.Length || text[at] != '[')
            return null;
        var list = new List<Type>();
        at++;
        while (true)
        {
            var argument = ReadType(text, ref at, resolve);
            if (argument is null || at >= text.Length)
                return null;
            list.Add(argument);
            if (text[at] == ']')
            {
                at++;
                return list.ToArray();
            }
            if (text[at] != ',')
                return null;
            at++;
        }
    }

    private static Type? ReadType(string text, ref int at, Func<string, Type?> resolve)
    {
        int start = at;
        while (at < text.Length && text[at] is not ('[' or ',' or ']'))
            at++;
        var name = text[start..at];
        var type = Primitive(name) ?? resolve(name);
        if (type is null)
            return null;
        if (at < text.Length && text[at] == '[' && !IsArraySuffix(text, at))
        {
            var arguments = ReadArguments(text, ref at, resolve);
            if (arguments is null || !type.IsGenericTypeDefinition || type.GetGenericArguments().Length != arguments.Length)
                return null;
            try
            {
                type = type.MakeGenericType(arguments);
            }
            catch (ArgumentException)
            {
                // Arguments that break the type's constraints: nothing the runtime could have compiled.
                return null;
            }
        }
        while (IsArraySuffix(text, at))
        {
            type = type.MakeArrayType();
            at += 2;
        }
        return type;
    }

    private static bool IsArraySuffix(string text, int at) => at + 1 < text.Length && text[at] == '[' && text[at + 1] == ']';

    private static Type? Primitive(string name) => name switch
    {
        "bool" => typeof(bool),
        "byte" => typeof(sbyte),
        "ubyte" => typeof(byte),
        "short" => typeof(short),
        "ushort" => typeof(ushort),
        "int" => typeof(int),
        "uint" => typeof(uint),
        "long" => typeof(long),
        "ulong" => typeof(ulong),
        "float" => typeof(float),
        "double" => typeof(double),
        "char" => typeof(char),
        "nint" => typeof(nint),
        "nuint" => typeof(nuint),
        "System.__Canon" => typeof(object),
        _ => null,
    };
}
