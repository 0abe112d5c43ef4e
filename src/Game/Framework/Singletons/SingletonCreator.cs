using System.Reflection;

namespace VeskFramework;

/// <summary>Builds plain managers through their hidden parameterless constructors.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        // Managers hide their constructors so that nobody can make a second one by hand;
        // only the non-public ones are looked at.
        var constructors = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic);
        ConstructorInfo? constructor = null;
        foreach (var c in constructors)
        {
            if (c.GetParameters().Length == 0)
            {
                constructor = c;
                break;
            }
        }
        if (constructor is null)
            throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);

        var created = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        created.OnSingletonInit();
        return created;
    }
}
