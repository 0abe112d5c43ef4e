namespace PizzaRunner.Generation;

/// <summary>
/// The generator's picture of the runner's two stacks while it lays out a track, kept in the game's own
/// rules model (<see cref="StackModel"/>): each placed prop becomes the steps its component states. It
/// follows one way of playing at a time (standing still, or a careful player's moves) so that the
/// designer can place props around a plan.
/// </summary>
public sealed class TwoStacks
{
    private readonly StackModel _model = new();
    private readonly List<StackStep> _steps = new();

    public int Count(int side) => _model.Hand(side).Count;

    public int Total => _model.Count;

    /// <summary>Stack height in raw-pizza steps (a thick crust counts two).</summary>
    public int Steps(int side)
    {
        int n = 0;
        foreach (bool thick in _model.Hand(side))
            n += thick ? 2 : 1;
        return n;
    }

    public TwoStacks Clone()
    {
        var c = new TwoStacks();
        c._model.CopyFrom(_model);
        return c;
    }

    /// <summary>What the prop does to the stacks; a sliding door acts on <paramref name="slidingSide"/>. Returns the pizzas lost.</summary>
    public int Apply(PlacedProp prop, int slidingSide)
    {
        _steps.Clear();
        switch (prop.Kind)
        {
            case PropKind.LoosePizza:
                _steps.Add(StackStep.Change(prop.Side, 1));
                break;
            case PropKind.NumberDoor:
                if (prop.LeftNumber is { } l)
                    _steps.Add(StackStep.Change(-1, l));
                if (prop.RightNumber is { } r)
                    _steps.Add(StackStep.Change(1, r));
                break;
            case PropKind.SlidingNumberDoor:
                _steps.Add(StackStep.Change(slidingSide, prop.Number));
                break;
            case PropKind.CookingDoor:
                if (prop.LeftLayer is { } ll)
                    _steps.Add(StackStep.AddLayer(-1, ll));
                if (prop.RightLayer is { } rl)
                    _steps.Add(StackStep.AddLayer(1, rl));
                break;
            case PropKind.Trap:
                if (prop.LeftHeight is { } lh)
                    _steps.Add(StackStep.Trim(-1, (float)lh));
                if (prop.RightHeight is { } rh)
                    _steps.Add(StackStep.Trim(1, (float)rh));
                break;
            // Random doors only add toppings, which change no height.
        }
        int before = _model.Count, gained = 0;
        foreach (var step in _steps)
        {
            if (step.Op == StackOp.Change && step.Amount > 0)
                gained += step.Amount;
            _model.Apply(step);
        }
        return before + gained - _model.Count;
    }

    /// <summary>
    /// The moves a careful player makes before reaching the prop: all pizzas away from a door that takes
    /// them, toward the better of two doors, and, under trap bars, the top pizza over to the side with
    /// room while one side sticks out. Returns the number of moves.
    /// </summary>
    public int PrepareFor(PlacedProp prop, int slidingSide)
    {
        if (prop.Kind == PropKind.Trap)
            return ShareUnder(prop.LeftHeight, prop.RightHeight);
        int target = prop.Kind switch
        {
            PropKind.NumberDoor => PreferredSide(prop.LeftNumber, prop.RightNumber),
            PropKind.SlidingNumberDoor when prop.Number < 0 => -slidingSide,
            _ => 0,
        };
        // A positive move goes from the left hand to the right.
        return target == 0 ? 0 : _model.Move(target * Count(-target));
    }

    /// <summary>The bar height written into a template for a bar that lets a stack of so many raw steps pass.</summary>
    public static double BarHeight(int steps) => 0.2 * steps + 0.1;

    private int ShareUnder(double? leftBar, double? rightBar)
    {
        float left = leftBar is { } l ? (float)l : float.MaxValue;
        float right = rightBar is { } r ? (float)r : float.MaxValue;
        int moves = 0;
        while (true)
        {
            if (_model.Height(-1) > left && Count(-1) > 0 && _model.Height(1) + TopHeight(-1) <= right)
                _model.Move(1);
            else if (_model.Height(1) > right && Count(1) > 0 && _model.Height(-1) + TopHeight(1) <= left)
                _model.Move(-1);
            else
                return moves;
            moves++;
        }
    }

    private float TopHeight(int side) => Pizza.HeightOf(_model.Hand(side).Top);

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
}
