using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

/// <summary>
/// The start-up component of the start scene: puts the managers that are not made on demand in place,
/// shows the in-game panel and loads the stored level.
/// </summary>
public class GameApp : Component
{
    protected override void OnCreated()
    {
        RegisterManagers();
        StartGame();
    }

    // Kept for callers that want the managers without starting a level; the start-up does both.
    private void Init() => RegisterManagers();

    private void RegisterManagers()
    {
        SceneObject.Add<GodManager>();
        new SceneObject("ObjectPoolManager").Add<ObjectPoolManager>();
        Scenes.FindObject("[UI]")?.Add<UIManager>();
    }

    private void StartGame()
    {
        UIManager.VInstance!.ShowPanel<GamePanel>(false);
        LevelManager.VInstance!.ShowLevel(-1);
    }
}
