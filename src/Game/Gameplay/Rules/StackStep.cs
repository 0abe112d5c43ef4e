/// <summary>One change to one hand's stack (-1 the left hand, anything else the right).</summary>
public readonly record struct StackStep(StackOp Op, int Hand, int Amount, PizzaMaterials Layer, float Clearance)
{
    public static StackStep Change(int hand, int amount) => new(StackOp.Change, hand, amount, PizzaMaterials.Base, 0f);

    public static StackStep AddLayer(int hand, PizzaMaterials layer) => new(StackOp.Layer, hand, 0, layer, 0f);

    public static StackStep Multiply(int hand, int factor) => new(StackOp.Multiply, hand, factor, PizzaMaterials.Base, 0f);

    public static StackStep Trim(int hand, float clearance) => new(StackOp.Trim, hand, 0, PizzaMaterials.Base, clearance);
}
