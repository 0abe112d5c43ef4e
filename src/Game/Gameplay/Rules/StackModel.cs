using System.Runtime.CompilerServices;

/// <summary>
/// The runner's two stacks as the rules see them: bottom first, each pizza either thick (0.4 high) or
/// not (0.2). Layers other than a thick crust never change a height, so nothing else is kept.
/// </summary>
public sealed class StackModel
{
    /// <summary>More pizzas than any hand holds in a level that can be played; a step never grows a stack past it.</summary>
    public const int MostPizzas = 100_000;

    public readonly PizzaStack Left = new();
    public readonly PizzaStack Right = new();

    public int Count => Left.Count + Right.Count;

    public PizzaStack Hand(int hand) => hand == -1 ? Left : Right;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public StackModel Clone()
    {
        var copy = new StackModel();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Becomes a copy of another model, reusing its own storage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyFrom(StackModel other)
    {
        Left.CopyFrom(other.Left);
        Right.CopyFrom(other.Right);
    }

    /// <summary>The same pizzas in both hands.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SameAs(StackModel other) => Left.SameAs(other.Left) && Right.SameAs(other.Right);

    /// <summary>The stacks of a live runner.</summary>
    public static StackModel Of(PlayerController runner)
    {
        var model = new StackModel();
        if (runner.leftHandController is { } l)
            foreach (var p in l.pizzas)
                model.Left.Add(p.height > Pizza.ThinHeight);
        if (runner.rightHandController is { } r)
            foreach (var p in r.pizzas)
                model.Right.Add(p.height > Pizza.ThinHeight);
        return model;
    }

    /// <summary>Takes every pizza as thin: for when no bar ahead will measure the stacks any more.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ForgetHeights()
    {
        Left.SetAll(false);
        Right.SetAll(false);
    }

    /// <summary>The height of a stack, summed bottom first in single precision as the hand lays it out.</summary>
    public float Height(int hand)
    {
        var stack = Hand(hand);
        float h = 0f;
        for (int i = 0; i < stack.Count; i++)
            h += Pizza.HeightOf(stack[i]);
        return h;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(in StackStep step)
    {
        var stack = Hand(step.Hand);
        switch (step.Op)
        {
            case StackOp.Change:
                // A door of 0 changes nothing (its timer would otherwise fire once and remove a pizza).
                if (step.Amount > 0)
                {
                    stack.AddMany(false, (int)Math.Min(step.Amount, Math.Max(0, MostPizzas - stack.Count)));
                }
                else
                {
                    long remove = Math.Min(-(long)step.Amount, stack.Count);
                    stack.KeepBottom(stack.Count - (int)remove);
                }
                break;
            case StackOp.Layer:
                if (Pizza.LayerMakesThick(step.Layer))
                    stack.SetAll(true);
                break;
            case StackOp.Multiply:
            {
                long target = Math.Max(0, (long)stack.Count * step.Amount);
                if (target < stack.Count)
                    stack.KeepBottom((int)target);
                else if (stack.Count < MostPizzas)
                    stack.AddMany(false, (int)(Math.Min(target, MostPizzas) - stack.Count));
                break;
            }
            case StackOp.Trim:
            {
                // The bar knocks off top pizzas until the stack fits: what stays is the longest run from the
                // bottom whose height, summed as the hand sums it, is within the clearance.
                float h = 0f;
                for (int i = 0; i < stack.Count; i++)
                {
                    h += Pizza.HeightOf(stack[i]);
                    if (h > step.Clearance)
                    {
                        stack.KeepBottom(i);
                        break;
                    }
                }
                break;
            }
        }
    }

    /// <summary>
    /// Swipes: moves up to |count| top pizzas, left to right when positive, right to left when negative.
    /// Returns how many moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Move(int count)
    {
        var from = count > 0 ? Left : Right;
        var to = count > 0 ? Right : Left;
        int n = Math.Min(Math.Abs(count), from.Count);
        from.MoveTopTo(to, n);
        return n;
    }

    /// <summary>A compact text of the two stacks ("t" thin, "K" thick), for keys and messages.</summary>
    public string Key()
    {
        var chars = new char[Left.Count + Right.Count + 1];
        int i = 0;
        foreach (var p in Left)
            chars[i++] = p ? 'K' : 't';
        chars[i++] = '|';
        foreach (var p in Right)
            chars[i++] = p ? 'K' : 't';
        return new string(chars);
    }
}
