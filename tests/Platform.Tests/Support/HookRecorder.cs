/*
 * Appends to one static list from each hook it overrides, so the order of calls across several
 * objects reads as a single sequence, and entries stay until someone clears them.
 */
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Support;

/// <summary>Writes every lifecycle hook it receives into a shared journal as "Name.Hook".</summary>
public class HookRecorder : Component
{
    public static readonly List<string> Journal = new();

    public string label = "";

    /// <summary>
    /// A label tells apart recorders on the same object; when empty, the object's name is read at
    /// the time of the call.
    /// </summary>
    private string Tag => label.Length > 0 ? label : SceneObject.Name;

    protected override void OnCreated() => Journal.Add(Tag + ".Created");
    protected override void OnEnabled() => Journal.Add(Tag + ".Enabled");
    protected override void OnStarted() => Journal.Add(Tag + ".Started");
    protected override void OnFrame() => Journal.Add(Tag + ".Frame");
    protected override void OnDisabled() => Journal.Add(Tag + ".Disabled");
    protected override void OnDestroyed() => Journal.Add(Tag + ".Destroyed");
}
