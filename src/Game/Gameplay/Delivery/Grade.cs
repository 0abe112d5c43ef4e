using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

/// <summary>The eight score boxes of a level, in order of rising score; the pizzas carried pick one.</summary>
public class Grade : Component
{
    public List<Transform> boxs = new();

    /// <summary>Four or fewer pizzas score the first box, each further pizza one box more, eleven and up the last.</summary>
    public Transform CalculateScore()
    {
        int n = LevelManager.VInstance!.currentLevel!.pizzaNumber;
        return boxs[IndexFor(n)];
    }

    public static int IndexFor(int pizzaNumber) => Math.Clamp(pizzaNumber - 4, 0, 7);
}
