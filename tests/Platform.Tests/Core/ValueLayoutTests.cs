/*
 * Compares ValueLayout.HoldsReferences with the runtime's answer for primitives, enums, structs,
 * nullables and reference types. The runtime supplies the expected value, so a new case needs only
 * another InlineData row.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Templates;

namespace Platform.Tests.Core;

/// <summary>The field walk that tells whether a value holds references says what the runtime's own check says.</summary>
public class ValueLayoutTests
{
#pragma warning disable CS0649 // only the layout of these types is read
    private struct Plain
    {
        public int A;
        public Vector3 B;
    }

    /// <summary>
    /// The only reference sits one level down, in Holding.Name, so a walk that stopped at the
    /// direct fields would miss it.
    /// </summary>
    private struct Deep
    {
        public Plain Inner;
        public Holder Holding;
    }

    private struct Holder
    {
        public string? Name;
    }

    /// <summary>
    /// Pointers and fixed buffers are not references the garbage collector tracks, so the answer
    /// here is false.
    /// </summary>
    private unsafe struct WithPointer
    {
        public int* Cursor;
        public fixed byte Buffer[8];
    }

#pragma warning restore CS0649

    private enum Kind : byte
    {
        One,
    }

    [Theory]
    [InlineData(typeof(int))]
    [InlineData(typeof(Kind))]
    [InlineData(typeof(decimal))]
    [InlineData(typeof(DateTime))]
    [InlineData(typeof(Vector3))]
    [InlineData(typeof(Quaternion))]
    [InlineData(typeof(Color))]
    [InlineData(typeof(Plain))]
    [InlineData(typeof(Holder))]
    [InlineData(typeof(Deep))]
    [InlineData(typeof(WithPointer))]
    [InlineData(typeof(int?))]
    [InlineData(typeof(Holder?))]
    [InlineData(typeof(KeyValuePair<int, float>))]
    [InlineData(typeof(KeyValuePair<int, string>))]
    [InlineData(typeof((int, Plain)))]
    [InlineData(typeof((int, object)))]
    [InlineData(typeof(ArraySegment<int>))]
    [InlineData(typeof(string))]
    [InlineData(typeof(int[]))]
    [InlineData(typeof(object))]
    public void The_walk_agrees_with_the_runtime(Type type)
    {
        // The runtime's check is generic, so it must be closed over the tested type by reflection;
        // being static and without parameters, it is invoked with two nulls.
        var check = typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(type);
        Assert.Equal((bool)check.Invoke(null, null)!, ValueLayout.HoldsReferences(type));
    }
}
