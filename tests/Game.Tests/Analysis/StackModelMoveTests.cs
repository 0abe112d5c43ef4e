namespace Game.Tests.Analysis;

/// <summary>
/// A swipe moves the top pizza of one hand onto the other, one at a time, so a run of moves arrives upside
/// down. The rules model moves a run in one step; it must leave the stacks exactly as moving the pizzas one by
/// one would, however many the hand holds and however full the other hand's storage already is.
/// </summary>
public class StackModelMoveTests
{
    [Theory]
    [InlineData("KtK", "", 2)]
    [InlineData("KtK", "", 3)]
    [InlineData("KtK", "", 7)]
    [InlineData("tKKt", "ttttttttK", -5)]
    [InlineData("", "Kt", -1)]
    [InlineData("", "", 4)]
    [InlineData("KttKtKKttKtK", "t", 0)]
    [InlineData("KttKtKKttKtKKKt", "ttttttt", 11)]
    public void A_run_of_moves_lands_as_single_moves_would(string left, string right, int count)
    {
        var model = Model(left, right);
        var oneByOne = Model(left, right);
        var from = count > 0 ? oneByOne.Left : oneByOne.Right;
        var to = count > 0 ? oneByOne.Right : oneByOne.Left;
        int expected = 0;
        while (expected < Math.Abs(count) && from.Count > 0)
        {
            to.Add(from.Top);
            from.RemoveTop();
            expected++;
        }

        Assert.Equal(expected, model.Move(count));
        Assert.Equal(oneByOne.Key(), model.Key());
        // What is left in the emptied places must not come back when the stack grows again.
        model.Left.Add(false);
        oneByOne.Left.Add(false);
        Assert.Equal(oneByOne.Key(), model.Key());
    }

    private static StackModel Model(string left, string right)
    {
        var model = new StackModel();
        foreach (var c in left)
            model.Left.Add(c == 'K');
        foreach (var c in right)
            model.Right.Add(c == 'K');
        return model;
    }
}
