namespace PizzaRunner.Generation;

/// <summary>
/// The generator's picture of the runner's two stacks while it lays out a track: pizza heights in steps
/// of a raw pizza (1 raw, 2 thick), bottom first. It follows one way of playing at a time (standing
/// still, or a careful player's moves) so that the designer can place props around a plan.
/// </summary>
public sealed class TwoStacks
{
    /// <summary>A thick crust stands twice as tall as a raw or thin pizza.</summary>
    public const int Raw = 1, Thick = 2;

    private readonly List<int> _left = new();
    private readonly List<int> _right = new();

    public int Count(int side) => Of(side).Count;

    public int Total => _left.Count + _right.Count;

    /// <summary>Stack height in raw-pizza steps.</summary>
    public int Height(int side)
    {
        int h = 0;
        foreach (int p in Of(side))
            h += p;
        return h;
    }

    /// <summary>Height in raw-pizza steps of the lowest <paramref name="count"/> pizzas of a side.</summary>
    public int HeightOfBottom(int side, int count)
    {
        var s = Of(side);
        int h = 0;
        for (int i = 0; i < count && i < s.Count; i++)
            h += s[i];
        return h;
    }

    /// <summary>The side holding more pizzas; the left on a tie.</summary>
    public int Fuller => _right.Count > _left.Count ? 1 : -1;

    public TwoStacks Clone()
    {
        var c = new TwoStacks();
        c._left.AddRange(_left);
        c._right.AddRange(_right);
        return c;
    }

    public void Add(int side, int count)
    {
        for (int i = 0; i < count; i++)
            Of(side).Add(Raw);
    }

    /// <summary>Removes up to <paramref name="count"/> pizzas from the top; returns how many went.</summary>
    public int Remove(int side, int count)
    {
        var s = Of(side);
        int n = Math.Min(count, s.Count);
        s.RemoveRange(s.Count - n, n);
        return n;
    }

    /// <summary>Knocks off the top pizzas until the stack is no taller than the bar; returns how many went.</summary>
    public int Trim(int side, int barSteps)
    {
        var s = Of(side);
        int lost = 0;
        while (s.Count > 0 && Height(side) > barSteps)
        {
            s.RemoveAt(s.Count - 1);
            lost++;
        }
        return lost;
    }

    public void Thicken(int side)
    {
        var s = Of(side);
        for (int i = 0; i < s.Count; i++)
            s[i] = Thick;
    }

    /// <summary>Moves the top pizza of a side to the other side.</summary>
    public void MoveTop(int from)
    {
        var s = Of(from);
        int top = s[^1];
        s.RemoveAt(s.Count - 1);
        Of(-from).Add(top);
    }

    public int Top(int side) => Of(side)[^1];

    /// <summary>What the prop does to the stacks; a sliding door acts on <paramref name="slidingSide"/>. Returns the pizzas lost.</summary>
    public int Apply(PlacedProp prop, int slidingSide)
    {
        switch (prop.Kind)
        {
            case PropKind.LoosePizza:
                Add(prop.Side, 1);
                return 0;
            case PropKind.NumberDoor:
                return Change(-1, prop.LeftNumber) + Change(1, prop.RightNumber);
            case PropKind.SlidingNumberDoor:
                return Change(slidingSide, prop.Number);
            case PropKind.CookingDoor:
                if (prop.LeftLayer == PizzaMaterials.Thick)
                    Thicken(-1);
                if (prop.RightLayer == PizzaMaterials.Thick)
                    Thicken(1);
                return 0;
            case PropKind.Trap:
                return (prop.LeftHeight is { } l ? Trim(-1, BarSteps(l)) : 0) + (prop.RightHeight is { } r ? Trim(1, BarSteps(r)) : 0);
            default:
                // Random doors only add toppings, which change no height.
                return 0;
        }
    }

    /// <summary>
    /// The moves a careful player makes before reaching the prop: all pizzas away from a door that takes
    /// them, toward the better of two doors, and, under trap bars, the top pizza over to the side with
    /// room while one side sticks out. Returns the number of moves.
    /// </summary>
    public int PrepareFor(PlacedProp prop, int slidingSide)
    {
        int target = prop.Kind switch
        {
            PropKind.NumberDoor => PreferredSide(prop.LeftNumber, prop.RightNumber),
            PropKind.SlidingNumberDoor when prop.Number < 0 => -slidingSide,
            _ => 0,
        };
        if (prop.Kind == PropKind.Trap)
            return ShareUnder(prop.LeftHeight is { } l ? BarSteps(l) : int.MaxValue, prop.RightHeight is { } r ? BarSteps(r) : int.MaxValue);
        int moves = 0;
        if (target != 0)
            for (; Count(-target) > 0; moves++)
                MoveTop(-target);
        return moves;
    }

    /// <summary>The bar height written into a template for a bar that lets a stack of so many raw steps pass.</summary>
    public static double BarHeight(int steps) => 0.2 * steps + 0.1;

    public static int BarSteps(double height) => (int)Math.Floor((height - 0.1) / 0.2 + 1e-6);

    private int ShareUnder(int leftBar, int rightBar)
    {
        int moves = 0;
        while (true)
        {
            if (Height(-1) > leftBar && Count(-1) > 0 && Height(1) + Top(-1) <= rightBar)
                MoveTop(-1);
            else if (Height(1) > rightBar && Count(1) > 0 && Height(-1) + Top(1) <= leftBar)
                MoveTop(1);
            else
                return moves;
            moves++;
        }
    }

    private static int PreferredSide(int? left, int? right)
    {
        if (left is { } l && right is { } r)
            return Math.Min(l, r) >= 0 || l == r ? 0 : (l > r ? -1 : 1);
        if (left is < 0)
            return 1;
        if (right is < 0)
            return -1;
        return 0;
    }

    private int Change(int side, int? number)
    {
        if (number is not { } n)
            return 0;
        if (n > 0)
        {
            Add(side, n);
            return 0;
        }
        return Remove(side, -n);
    }

    private List<int> Of(int side) => side == -1 ? _left : _right;
}
