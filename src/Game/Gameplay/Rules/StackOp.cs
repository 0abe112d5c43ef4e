/// <summary>The few things a prop can do to one hand's stack.</summary>
public enum StackOp
{
    /// <summary>Adds (positive amount) or removes (negative amount) pizzas at the top, one at a time.</summary>
    Change,

    /// <summary>Gives every pizza of the hand one layer; only a thick crust changes a pizza's height.</summary>
    Layer,

    /// <summary>Knocks off top pizzas while the stack is higher than the clearance under a bar.</summary>
    Trim,

    /// <summary>Makes the hand hold its count times the amount, the new pizzas raw on top (for props that multiply).</summary>
    Multiply,
}
