// The list, array and event types that templates make by reflection, so that the natively
// compiled release holds code for each. Written by NativeBuildRootsTests from the components'
// saved fields: rewrite with PIZZARUNNER_WRITE_NATIVE_ROOTS=1 dotnet test tests/Game.Tests --filter NativeBuildRootsTests
using System.Diagnostics.CodeAnalysis;

namespace PizzaRunner;

internal static class NativeBuildRoots
{
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(global::System.Collections.Generic.List<global::PizzaRunner.Platform.Assets.AudioClip>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(global::System.Collections.Generic.List<global::PizzaRunner.Platform.Assets.Sprite>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(global::System.Collections.Generic.List<global::PizzaRunner.Platform.Mathematics.Color>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(global::System.Collections.Generic.List<global::PizzaRunner.Platform.Rendering.MeshShape>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(global::System.Collections.Generic.List<global::PizzaRunner.Platform.SceneGraph.Transform>))]
    internal static object[] Made() =>
    [
        new global::PizzaRunner.Platform.Rendering.Mesh[0],
        new global::PizzaRunner.Platform.SceneGraph.Transform[0],
        new global::System.Collections.Generic.List<global::PizzaRunner.Platform.Assets.AudioClip>(),
        new global::System.Collections.Generic.List<global::PizzaRunner.Platform.Assets.Sprite>(),
        new global::System.Collections.Generic.List<global::PizzaRunner.Platform.Mathematics.Color>(),
        new global::System.Collections.Generic.List<global::PizzaRunner.Platform.Rendering.MeshShape>(),
        new global::System.Collections.Generic.List<global::PizzaRunner.Platform.SceneGraph.Transform>(),
    ];
}
