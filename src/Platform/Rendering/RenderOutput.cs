using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.UI;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// Turns the scene and the UI into this frame's render lists at the end of each frame: first the pointer
/// is routed to UI buttons (their clicks run here), then <see cref="Scene"/> is built for the main camera,
/// then <see cref="Ui"/> from the canvases, then the immediate-mode GUI hooks add their labels on top.
/// A backend draws the two lists; tests read them.
/// </summary>
public sealed class RenderOutput
{
    private static readonly Comparison<MeshInstance> DrawOrder = CompareMeshes;

    private readonly Engine _engine;
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();
    private MeshShape?[] _shapes = new MeshShape?[256];
    private int _shapeCount;
    private TextLabel3D?[] _labels = new TextLabel3D?[32];
    private int _labelCount;
    private int _nextSequence;
    private readonly UiListBuilder _uiBuilder = new();
    private readonly ImmediateGui _gui = new();

    internal RenderOutput(Engine engine)
    {
        _engine = engine;
        UiScene = new UiScene(engine);
    }

    private readonly RenderList _scene = new();
    private readonly UiDrawList _ui = new();
    private bool _listsCurrent;

    /// <summary>
    /// The 3D scene as the main camera (or else the first enabled camera) sees it at the end of the last
    /// frame. The lists are built when first read after a frame, so a host that draws nothing (the
    /// headless host) pays nothing for them.
    /// </summary>
    public RenderList Scene
    {
        get
        {
            EnsureLists();
            return _scene;
        }
    }

    /// <summary>The UI: every canvas, then the immediate-mode labels (built when first read after a frame).</summary>
    public UiDrawList Ui
    {
        get
        {
            EnsureLists();
            return _ui;
        }
    }

    internal UiScene UiScene { get; }

    /// <summary>The first enabled camera marked or named main.</summary>
    internal Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsActiveAndEnabled && _cameras[i].CountsAsMain)
                    return _cameras[i];
            return null;
        }
    }

    /// <summary>The camera the frame's scene list is built for.</summary>
    public Camera? SceneCamera
    {
        get
        {
            var main = MainCamera;
            if (main is not null)
                return main;
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsActiveAndEnabled)
                    return _cameras[i];
            return null;
        }
    }

    /// <summary>The end of a frame: the pointer reaches UI buttons now; the lists wait until they are read.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    internal void Build()
    {
        UiScene.RoutePointer();
        _listsCurrent = false;
    }

    /// <summary>The end of a paused frame: no pointer reaches the UI, and the lists are built again with the pause on top.</summary>
    internal void BuildPaused() => _listsCurrent = false;

    private void EnsureLists()
    {
        if (_listsCurrent)
            return;
        _listsCurrent = true;
        BuildScene(SceneCamera, _scene);

        _ui.Clear();
        _ui.ScreenSize = _engine.ScreenSize;
        _uiBuilder.Build(_ui, UiScene.SortedCanvases());
        _gui.Begin(_ui);
        try
        {
            _engine.WalkGui(_gui);
        }
        finally
        {
            _gui.End();
        }
        if (_engine.Pause.IsPaused)
            AddPauseOverlay();
    }

    private static readonly Color PauseShade = new(0f, 0f, 0f, 0.45f);
    private const string PausedText = "Paused";

    /// <summary>A shade over the whole screen and the word "Paused" in its middle.</summary>
    private void AddPauseOverlay()
    {
        var size = _engine.ScreenSize;
        _ui.AddQuad(null, null, PauseShade, Vector2.Zero, new Vector2(0f, size.Y), size, new Vector2(size.X, 0f), new Vector4(0f, 0f, 1f, 1f));
        float fontSize = MathF.Max(18f, size.Y * 0.05f);
        float half = fontSize;
        var mid = size * 0.5f;
        _ui.AddText(null, PausedText, null, fontSize, Color.White, TextAlignment.MiddleCenter, TextOverflow.Overflow,
            new Vector2(0f, mid.Y - half), new Vector2(0f, mid.Y + half), new Vector2(size.X, mid.Y + half), new Vector2(size.X, mid.Y - half));
    }

    /// <summary>Fills a render list for any camera (render targets and captures use their own cameras).</summary>
    public void BuildScene(Camera? camera, RenderList list)
    {
        list.Clear();
        int mask = -1;
        Vector3 eye = default, forward = Vector3.UnitZ;
        if (camera is not null)
        {
            var t = camera.Transform;
            eye = t.Position;
            forward = t.Forward;
            mask = camera.cullingMask;
            list.HasCamera = true;
            list.Camera = new CameraData
            {
                Position = eye,
                Rotation = t.Rotation,
                Forward = forward,
                Up = t.Up,
                FieldOfView = camera.fieldOfView,
                Orthographic = camera.orthographic,
                OrthographicSize = camera.orthographicSize,
                NearClip = camera.nearClip,
                FarClip = camera.farClip,
                Aspect = camera.Aspect,
                Background = camera.backgroundColor,
                CullingMask = camera.cullingMask,
                View = camera.ViewMatrix,
                Projection = camera.ProjectionMatrix,
            };
        }

        for (int i = 0; i < _shapeCount; i++)
        {
            var shape = _shapes[i]!;
            if (!shape.IsActiveAndEnabled)
                continue;
            var mesh = shape.DrawnMesh;
            if (mesh is null)
                continue;
            int layer = shape.SceneObject.Layer;
            if ((mask & (1 << layer)) == 0)
                continue;
            var world = shape.Transform.LocalToWorld;
            ref var e = ref list.NextMesh();
            e.World = world;
            e.Kind = shape.kind;
            e.Mesh = mesh;
            e.Color = shape.color;
            e.Texture = shape.texture;
            e.Transparent = shape.transparent;
            e.RenderQueue = shape.renderQueue;
            e.BlobShadow = shape.blobShadow;
            e.Layer = layer;
            e.Depth = Vector3.Dot(world.Translation - eye, forward);
            e.Source = shape;
            e.Sequence = shape.Sequence;
        }
        new Span<MeshInstance>(list.MeshArray, 0, list.MeshCount).Sort(DrawOrder);

        for (int i = 0; i < _labelCount; i++)
        {
            var label = _labels[i]!;
            if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.text))
                continue;
            if ((mask & (1 << label.SceneObject.Layer)) == 0)
                continue;
            ref var e = ref list.NextLabel();
            e.World = label.Transform.LocalToWorld;
            e.Text = label.text;
            e.FontSize = label.fontSize;
            e.LineHeight = label.fontSize / 100f;
            e.Color = label.color;
            e.Alignment = label.alignment;
            e.Font = label.font;
            e.Source = label;
        }

        var light = LightData.Default;
        for (int i = 0; i < _lights.Count; i++)
        {
            var l = _lights[i];
            if (!l.IsActiveAndEnabled)
                continue;
            light = new LightData
            {
                FromScene = true,
                Direction = Vector3.Normalize(l.Transform.Forward),
                Color = l.color,
                Intensity = l.intensity,
                Ambient = l.ambientColor,
            };
            break;
        }
        list.Light = light;
    }

    private static int CompareMeshes(MeshInstance a, MeshInstance b)
    {
        if (a.RenderQueue != b.RenderQueue)
            return a.RenderQueue.CompareTo(b.RenderQueue);
        if (a.Transparent != b.Transparent)
            return a.Transparent ? 1 : -1;
        if (a.Transparent && a.Depth != b.Depth)
            return b.Depth.CompareTo(a.Depth);
        return a.Sequence.CompareTo(b.Sequence);
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddLight(DirectionalLight light)
    {
        if (!_lights.Contains(light))
            _lights.Add(light);
    }

    internal void RemoveLight(DirectionalLight light) => _lights.Remove(light);

    internal void AddShape(MeshShape shape)
    {
        if (shape.Slot >= 0)
            return;
        if (_shapeCount == _shapes.Length)
            Array.Resize(ref _shapes, _shapes.Length * 2);
        shape.Slot = _shapeCount;
        shape.Sequence = ++_nextSequence;
        _shapes[_shapeCount++] = shape;
    }

    internal void RemoveShape(MeshShape shape)
    {
        int slot = shape.Slot;
        if (slot < 0)
            return;
        var last = _shapes[--_shapeCount]!;
        _shapes[slot] = last;
        last.Slot = slot;
        _shapes[_shapeCount] = null;
        shape.Slot = -1;
    }

    internal void AddLabel(TextLabel3D label)
    {
        if (label.Slot >= 0)
            return;
        if (_labelCount == _labels.Length)
            Array.Resize(ref _labels, _labels.Length * 2);
        label.Slot = _labelCount;
        _labels[_labelCount++] = label;
    }

    internal void RemoveLabel(TextLabel3D label)
    {
        int slot = label.Slot;
        if (slot < 0)
            return;
        var last = _labels[--_labelCount]!;
        _labels[slot] = last;
        last.Slot = slot;
        _labels[_labelCount] = null;
        label.Slot = -1;
    }
}
