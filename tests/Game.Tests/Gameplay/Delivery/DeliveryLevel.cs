using System.Globalization;
using Game.Tests.Gameplay.Support;
using VeskFramework;

namespace Game.Tests.Gameplay.Delivery;

/// <summary>
/// A short level written for one test in place of level 1: the runner, the destination a few steps ahead,
/// the shipped score boxes and customers with the given needs beside the stretch after it.
/// </summary>
internal static class DeliveryLevel
{
    public const float DestinationZ = 4f;

    public static GameplayHost Start(float frameDelta, params float[] needs) => Build(6f, frameDelta, needs, windowScreen: false);

    /// <summary>
    /// The same level with the score tower standing ahead at <paramref name="gradeZ"/>, as the shipped
    /// levels place it, seen on the shipped window's 450 × 800 screen.
    /// </summary>
    public static GameplayHost StartWithGradeAt(float gradeZ, float frameDelta, params float[] needs) => Build(gradeZ, frameDelta, needs, windowScreen: true);

    private static GameplayHost Build(float gradeZ, float frameDelta, float[] needs, bool windowScreen)
    {
        var g = new GameplayHost(frameDelta);
        if (windowScreen)
            g.Engine.ScreenSize = new System.Numerics.Vector2(450f, 800f);
        var customers = new List<string>();
        for (int i = 0; i < needs.Length; i++)
        {
            var z = (8f + 4f * i).ToString(CultureInfo.InvariantCulture);
            var need = needs[i].ToString(CultureInfo.InvariantCulture);
            customers.Add($$"""{ "template": "Characters/Customer", "name": "Customer{{i + 1}}", "position": [3.3, 0, {{z}}], "overrides": { "#Client": { "needNumber": {{need}} } } }""");
        }
        g.WriteResource("Level/Level1.template.json", $$"""
            {
              "name": "Level1",
              "components": [ { "type": "LevelBehaviour" } ],
              "children": [
                { "template": "Characters/Runner", "name": "Runner", "overrides": { "#PlayerController": { "speed": 5 } } },
                { "template": "Props/Destination", "name": "Destination", "position": [0, 0, {{DestinationZ.ToString(CultureInfo.InvariantCulture)}}] },
                { "template": "Props/Grade", "name": "Grade", "position": [0, 0, {{gradeZ.ToString(CultureInfo.InvariantCulture)}}] }{{(customers.Count > 0 ? "," : "")}}
                {{string.Join(",\n", customers)}}
              ]
            }
            """);
        g.Engine.LoadScene("Scenes/Start");
        g.Step();
        return g;
    }

    public static LevelBehaviour Level => LevelManager.VInstance!.currentLevel!;

    public static PlayerController Runner => Level.SceneObject.GetInChildren<PlayerController>()!;

    public static Client Customer(int number) => Level.SceneObject.Transform.Find("Customer" + number)!.SceneObject.Get<Client>()!;

    public static Grade Grade => Level.SceneObject.GetInChildren<Grade>()!;
}
