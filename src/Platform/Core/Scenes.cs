/*
 * Forwards searches, loads and unloads to whatever Engine.Current is at the moment of the call,
 * and keeps no state of its own.
 */
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Core;

/// <summary>Search and loading of the current engine's scenes, reachable from anywhere.</summary>
public static class Scenes
{
    public static T? FindFirst<T>() where T : class => Engine.Current.FindFirst<T>();

    public static void FindAll<T>(List<T> results) where T : class => Engine.Current.FindAll(results);

    /// <summary>
    /// Makes a new list on each call; code that searches often can pass its own list to the other
    /// overload and reuse it.
    /// </summary>
    public static List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        Engine.Current.FindAll(list);
        return list;
    }

    public static SceneObject? FindObject(string name) => Engine.Current.FindObject(name);

    public static SceneGraph.Scene? Load(string path, bool additive = false) => Engine.Current.LoadScene(path, additive);

    public static void Unload(SceneGraph.Scene scene) => Engine.Current.UnloadScene(scene);

    public static SceneGraph.Scene Active => Engine.Current.ActiveScene;
}
