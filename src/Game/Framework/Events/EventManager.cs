namespace VeskFramework;

/// <summary>
/// Publish and subscribe by type: sending a value of type T calls every handler registered for exactly
/// T (not for its base or derived types), in registration order.
/// </summary>
public class EventManager : Singleton<EventManager>, ITypeEventSystem
{
    private readonly Dictionary<Type, IRegistrations> mEventRegistrations = new();

    private EventManager()
    {
    }

    public interface IRegistrations
    {
    }

    /// <summary>The handlers of one event type; the first is a shared do-nothing handler, so the list is never empty.</summary>
    public class Registrations<T> : IRegistrations
    {
        internal static readonly Action<T> Nothing = static _ => { };

        public Action<T> OnEvent = Nothing;
    }

    public virtual void Send<T>() where T : new() => Send(new T());

    public virtual void Send<T>(T e)
    {
        if (mEventRegistrations.TryGetValue(typeof(T), out var registrations))
            ((Registrations<T>)registrations).OnEvent(e);
    }

    public virtual IUnRegister Register<T>(Action<T> onEvent)
    {
        if (!mEventRegistrations.TryGetValue(typeof(T), out var registrations))
        {
            registrations = new Registrations<T>();
            mEventRegistrations.Add(typeof(T), registrations);
        }
        ((Registrations<T>)registrations).OnEvent += onEvent;
        return new TypeEventSystemUnRegister<T> { OnEvent = onEvent, TypeEventSystem = this };
    }

    /// <summary>Removes the most recent registration of the same handler (same target and method).</summary>
    public virtual void UnRegister<T>(Action<T> onEvent)
    {
        if (!mEventRegistrations.TryGetValue(typeof(T), out var registrations))
            return;
        var record = (Registrations<T>)registrations;
        // The do-nothing handler is private to the record, so it can never be removed here; the list
        // falls back to it when the last real handler goes.
        record.OnEvent = (Action<T>?)Delegate.Remove(record.OnEvent, onEvent) ?? Registrations<T>.Nothing;
    }

    /// <summary>Whether an event type has a registration record (records stay once made).</summary>
    internal bool HasRecord<T>() => mEventRegistrations.ContainsKey(typeof(T));
}
