using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace Benchmarks;

/// <summary>
/// A level-sized template: 327 scene objects built from plain nodes and 40 nested door-pair templates,
/// with shapes, trigger colliders, 3D labels and references between objects, written to a temp assets
/// folder. Measured through the resource store and instantiation directly, outside any frame.
/// </summary>
[MemoryDiagnoser]
public class TemplateBenchmarks
{
    private const string LevelPath = "Bench/Level";
    private const string DoorPairPath = "Bench/DoorPair";
    private const int ExpectedObjects = 327;

    private const string DoorPairTemplate = """
        {
          "name": "DoorPair",
          "children": [
            { "name": "Left", "position": [-1.5, 0, 0],
              "components": [
                { "type": "MeshShape", "kind": "Box", "color": "#A0E7E5", "transparent": true },
                { "type": "BoxCollider", "isTrigger": true, "size": [2.8, 3, 0.2] }
              ],
              "children": [ { "name": "Label", "position": [0, 2, 0], "components": [ { "type": "TextLabel3D", "text": "+2" } ] } ] },
            { "name": "Right", "position": [1.5, 0, 0],
              "components": [
                { "type": "MeshShape", "kind": "Box", "color": "#F7A1C4", "transparent": true },
                { "type": "BoxCollider", "isTrigger": true, "size": [2.8, 3, 0.2] }
              ],
              "children": [ { "name": "Label", "position": [0, 2, 0], "components": [ { "type": "TextLabel3D", "text": "x2" } ] } ] }
          ]
        }
        """;

    private BenchHost _bench = null!;
    private Template _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = BenchHost.Create(assets =>
        {
            BenchHost.WriteAsset(assets, DoorPairPath + ".template.json", DoorPairTemplate);
            BenchHost.WriteAsset(assets, LevelPath + ".template.json", LevelTemplate());
        });
        _level = _bench.Engine.Resources.Load<Template>(LevelPath)
            ?? throw new InvalidOperationException("The level template did not load: " + string.Join(" | ", _bench.Engine.Capture.Entries));
        var copy = _level.Instantiate();
        int objects = _bench.Engine.CountObjects();
        if (objects != ExpectedObjects)
            throw new InvalidOperationException($"The level copy has {objects} objects.");
        SceneObject.Destroy(copy);
        _bench.Host.RunFrames(5);
        for (int i = 0; i < 5; i++)
            InstantiateAndDestroy();
        LoadFresh();
        _bench.AssertNoErrors();
    }

    // Six track pieces, 40 door pairs (5 objects each, nested), 60 coins, 20 three-part props.
    private static string LevelTemplate()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{ \"name\": \"Level\", \"children\": [\n");
        for (int i = 0; i < 6; i++)
            sb.Append(inv, $"  {{ \"name\": \"Road{i}\", \"position\": [0, -0.25, {i * 40}], \"scale\": [6, 0.5, 40], \"components\": [ {{ \"type\": \"MeshShape\", \"kind\": \"Box\", \"color\": \"#EEF0F5\" }}, {{ \"type\": \"BoxCollider\" }} ] }},\n");
        for (int i = 0; i < 40; i++)
            sb.Append(inv, $"  {{ \"template\": \"{DoorPairPath}\", \"name\": \"Doors{i}\", \"position\": [0, 0, {10 + i * 5}], \"overrides\": {{ \"Left/Label#TextLabel3D\": {{ \"text\": \"+{i % 5 + 1}\" }} }} }},\n");
        for (int i = 0; i < 60; i++)
            sb.Append(inv, $"  {{ \"name\": \"Coin{i}\", \"position\": [{(i % 3 - 1) * 1.5}, 0.5, {12 + i * 3.5}], \"rotation\": [90, 0, 0], \"scale\": 0.6, \"components\": [ {{ \"type\": \"MeshShape\", \"kind\": \"Cylinder\", \"color\": \"#FFD166\" }}, {{ \"type\": \"SphereCollider\", \"isTrigger\": true, \"radius\": 0.6 }} ] }},\n");
        for (int i = 0; i < 20; i++)
        {
            sb.Append(inv, $"  {{ \"name\": \"Prop{i}\", \"position\": [{(i % 2 == 0 ? -4 : 4)}, 0, {i * 12}], \"components\": [ {{ \"type\": \"MeshShape\", \"kind\": \"Cylinder\", \"color\": \"#8D6E63\" }} ], \"children\": [\n");
            sb.Append("    { \"name\": \"Crown\", \"position\": [0, 2, 0], \"scale\": 2, \"components\": [ { \"type\": \"MeshShape\", \"kind\": \"Sphere\", \"color\": \"#81C784\", \"blobShadow\": true } ] },\n");
            sb.Append("    { \"name\": \"Sign\", \"position\": [0, 1, 0.6], \"components\": [ { \"type\": \"TextLabel3D\", \"text\": \"PIZZA\", \"fontSize\": 40 } ] } ] }");
            sb.Append(i == 19 ? "\n" : ",\n");
        }
        sb.Append("] }\n");
        return sb.ToString();
    }

    /// <summary>
    /// Reading and building the template from its file, nested door pair included: the store's cache is
    /// dropped first, so every call parses both files.
    /// </summary>
    [Benchmark]
    public Template? LoadFresh()
    {
        _bench.Engine.Resources.ReleaseAll();
        return _bench.Engine.Resources.Load<Template>(LevelPath);
    }

    /// <summary>
    /// Instantiating the loaded template into the scene (creation and enable hooks included), then tearing
    /// the copy down again with the engine's end-of-frame destroy pass, so each call starts from the same
    /// scene; the teardown is part of the figure.
    /// </summary>
    [Benchmark]
    public void InstantiateAndDestroy()
    {
        var copy = _level.Instantiate();
        SceneObject.Destroy(copy);
        _bench.Engine.Lifecycle.FlushDestroys();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();
}
