using PizzaRunner.Platform.Desktop.Rendering;

namespace Game.Tests.Desktop;

/// <summary>The opaque shapes' drawing order: by render queue, the shapes with the rim per vertex as one run, then nearest first.</summary>
public class OpaqueOrderTests
{
    [Fact]
    public void EachQueueDrawsItsSmallShapesAsOneRunThenTheOthersEachNearestFirst()
    {
        // (queue, rim per vertex, depth), given in list order.
        var shapes = new (int Queue, bool Small, float Depth)[]
        {
            (2000, false, 5f), (2000, true, 9f), (1000, false, 50f), (2000, true, 1f), (2000, false, 2f),
            (1000, true, 3f), (2000, true, 9f), (2000, false, 2f),
        };
        var order = new OpaqueOrder[shapes.Length];
        for (int i = 0; i < shapes.Length; i++)
            order[i] = new OpaqueOrder(shapes[i].Queue, shapes[i].Small, shapes[i].Depth, i);
        Array.Sort(order);

        // Equal depths keep their list order, so the order is the same every frame.
        Assert.Equal([5, 2, 3, 1, 6, 4, 7, 0], order.Select(o => o.Index));
    }
}
