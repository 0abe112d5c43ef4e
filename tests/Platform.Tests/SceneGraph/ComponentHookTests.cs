using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.SceneGraph;

/// <summary>
/// Which per-frame hooks a component type is walked for: only the ones some class between it and the
/// component base overrides; a method that merely shares a hook's name does not count.
/// </summary>
public class ComponentHookTests
{
    public static TheoryData<Type, string> Types_and_their_hooks => new()
    {
        { typeof(NoHooks), "None" },
        { typeof(FrameAndGui), "Frame, Gui" },
        { typeof(InheritsFrameAddsStarted), "Started, Frame, Gui" },
        { typeof(SealedAfterFrame), "AfterFrame" },
        { typeof(HidesFrame), "PhysicsStep" },
        { typeof(OverloadOnly), "None" },
        // Overrides the hiding method, not the hook.
        { typeof(DeepBelowHidden), "PhysicsStep" },
        { typeof(OverridesBesideAnOverload), "Frame" },
    };

    [Theory]
    [MemberData(nameof(Types_and_their_hooks))]
    public void A_type_is_walked_for_the_hooks_it_overrides(Type type, string expected)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Assert.Equal(expected, component.OverriddenHooks().ToString());
        Assert.Equal(expected, ComponentTypeInfo.Of(component).Hooks.ToString());
    }

    private sealed class NoHooks : Component
    {
        protected override void OnCreated() { }
    }

    private class FrameAndGui : Component
    {
        protected override void OnFrame() { }
        protected override void OnGui(ImmediateGui gui) { }
    }

    private sealed class InheritsFrameAddsStarted : FrameAndGui
    {
        protected override void OnStarted() { }
    }

    private sealed class SealedAfterFrame : Component
    {
        protected sealed override void OnAfterFrame() { }
    }

    // A new method with a hook's name is not the hook: the engine never calls it.
    private class HidesFrame : Component
    {
        protected new virtual void OnFrame() { }
        protected override void OnPhysicsStep() { }
    }

    private sealed class DeepBelowHidden : HidesFrame
    {
        protected override void OnFrame() { }
    }

    private sealed class OverridesBesideAnOverload : Component
    {
        protected override void OnFrame() { }
        public void OnFrame(int times) { }
    }

    private sealed class OverloadOnly : Component
    {
        public void OnFrame(int times) { }
        public void OnGui() { }
    }
}
