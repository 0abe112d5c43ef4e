using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>
/// The one instance of a manager that is a component: found in the loaded scenes on the first read of
/// <see cref="VInstance"/>, or else added to a scene object named after the class that survives scene
/// changes. Once any component of the type has been destroyed the type is gone for the rest of the run.
/// </summary>
public abstract class MonoSingleton<T> : BaseMono where T : MonoSingleton<T>
{
    private static bool _isAlive = true;
    protected static T? instance;

    // Reused by the duplicate check so that resolving allocates no list.
    private static readonly List<T> FoundBuffer = new();

    private static bool _resetRegistered;

    // No static constructor: in a generic class one needs a class-initialisation check in the shared
    // code that the released build's ahead-of-time code cannot make, which left every read of
    // VInstance to quick, unoptimised code compiled at run time. Every component of the type is made
    // through this constructor, so the reset is registered before any of its state can change.
    protected MonoSingleton() => RegisterResetOnce();

    private static void RegisterResetOnce()
    {
        if (_resetRegistered)
            return;
        _resetRegistered = true;
        Engine.RegisterStaticReset(static () =>
        {
            instance = null;
            _isAlive = true;
            FoundBuffer.Clear();
        });
    }

    /// <summary>False once a component of this type has been destroyed; never true again in this run.</summary>
    public static bool isAlive => _isAlive;

    public static T? VInstance
    {
        get
        {
            if (EngineObject.Exists(instance))
                return instance;
            if (!_isAlive)
                return instance;

            // Destroyed during this frame, but its destroy hook (which makes the type gone) runs only at the
            // end of the frame. Until then it stays the answer, as its own disable hook and the hooks of
            // objects torn down with it expect; a search now would build a stray second manager that the
            // destroy hook would then forget.
            if (instance is not null)
                return instance;

            // While the component is being added below, its own enable hook reads this property:
            // the search finds the component under construction, so no second one is made.
            instance = Scenes.FindFirst<T>();

            FoundBuffer.Clear();
            Engine.Current.FindAll(FoundBuffer);
            int found = FoundBuffer.Count;
            FoundBuffer.Clear();
            if (found >= 2)
            {
                Log.Error("More than 1!");
                return instance;
            }
            if (instance is not null)
                return instance;

            var name = typeof(T).Name;
            var holder = Scenes.FindObject(name);
            // An object destroyed earlier in this frame is still found by name until the frame ends.
            if (holder is null || holder.IsDestroyed)
                holder = new SceneObject(name);
            instance = (T)holder.Add(typeof(T));
            holder.SurviveSceneChanges();
            return instance;
        }
    }

    protected override void OnDestroyed()
    {
        _isAlive = false;
        instance = null;
    }
}
