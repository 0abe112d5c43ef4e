using PizzaRunner.Platform.SceneGraph;

/// <summary>Marks the scene object that groups the managers of the start scene; nothing reads it.</summary>
public class Managers : Component
{
}
