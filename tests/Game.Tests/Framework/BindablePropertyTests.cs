/*
 * Pins down how BindableProperty consults its registered functions before it stores a new value.
 * Writing a different value calls them in the order of registration with the old and new value,
 * and the answer of the last one decides whether the write is kept. The tests also cover equal
 * values, repeated registration and a function that throws.
 */
using VESK_KIT.VeskFramework;

namespace Game.Tests.Framework;

public class BindablePropertyTests
{
    [Theory]
    [InlineData(false, true, 5)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 5)]
    [InlineData(false, false, 1)]
    public void TheLastFunctionsAnswerDecides(bool firstAnswer, bool secondAnswer, int stored)
    {
        // The starting value is set before anything is registered, so it cannot be refused or
        // recorded.
        var property = new BindableProperty<int> { Value = 1 };
        var seen = new List<string>();
        property.RegisterOnValueChange((o, n) =>
        {
            seen.Add($"first {o}->{n} reads {property.Value}");
            return firstAnswer;
        });
        property.RegisterOnValueChange((o, n) =>
        {
            seen.Add($"second {o}->{n} reads {property.Value}");
            return secondAnswer;
        });

        property.Value = 5;

        Assert.Equal(stored, property.Value);
        // With answers false and true, 5 is stored although the first function refused. Both
        // functions read 1, since storing comes after all the calls.
        Assert.Equal(new[] { "first 1->5 reads 1", "second 1->5 reads 1" }, seen);
    }

    [Fact]
    public void WritingTheStoredValueCallsNothing()
    {
        var property = new BindableProperty<string?> { Value = "a" };
        int calls = 0;
        property.RegisterOnValueChange((_, _) =>
        {
            calls++;
            return true;
        });

        // A separate string object with the same content, so the comparison has to be by value and
        // not by reference.
        property.Value = new string('a', 1);
        Assert.Equal(0, calls);
        property.Value = null;
        property.Value = null;

        Assert.Equal(1, calls);
        Assert.Null(property.Value);
    }

    [Fact]
    public void AFunctionRegisteredTwiceAndRemovedOnceIsCalledOnce()
    {
        var property = new BindableProperty<int>();
        int calls = 0;
        Func<int, int, bool> count = (_, _) =>
        {
            calls++;
            return true;
        };
        property.RegisterOnValueChange(count);
        property.RegisterOnValueChange(count);

        // Takes away one of the two registrations, so writing 3 makes one call. The next removal
        // empties the list, the one after finds nothing, and 4 is stored without a call.
        property.UnRegisterOnValueChange(count);
        property.Value = 3;
        property.UnRegisterOnValueChange(count);
        property.UnRegisterOnValueChange(count);
        property.Value = 4;

        Assert.Equal(1, calls);
        Assert.Equal(4, property.Value);
    }

    [Fact]
    public void AFailingFunctionStopsTheRestAndKeepsTheOldValue()
    {
        var property = new BindableProperty<int> { Value = 2 };
        bool laterCalled = false;
        property.RegisterOnValueChange((_, _) => throw new InvalidOperationException("veto by error"));
        property.RegisterOnValueChange((_, _) => laterCalled = true);

        Assert.Throws<InvalidOperationException>(() => property.Value = 9);
        Assert.False(laterCalled);
        Assert.Equal(2, property.Value);
    }
}
