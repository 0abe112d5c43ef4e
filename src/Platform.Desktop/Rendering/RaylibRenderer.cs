using System.Numerics;
using PizzaRunner.Platform.Desktop.Text;
using PizzaRunner.Platform.Rendering;
using Raylib_cs;
using PlatformColor = PizzaRunner.Platform.Mathematics.Color;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Draws a frame's 3D render list: the opaque shapes nearest first (<see cref="OpaqueOrder"/>), then the sky and the ground's
/// carry-on to the horizon behind them (only where no shape was drawn), soft blob shadows, the
/// transparent shapes (already in render-queue order, back to front within a queue), then the 3D text
/// labels. Shapes go through the lit shader in a few large draw calls (<see cref="ShapeBatch"/>);
/// shadows and label glyphs go through raylib's batch, a few draw calls for all of them. Everything that
/// needs no drawing (what is seen and in what detail, the order, the batch's vertices, the shadows, the
/// labels' layout) is worked out first, and may be worked out ahead (<see cref="PrepareScreen"/>).
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    private const float ShadowLift = 0.015f;

    /// <summary>
    /// Shapes whose bounding sphere covers at most this many pixels across have their rim worked out per
    /// vertex (<see cref="PlainForm.RimPerVertex"/>). Across such a shape the view direction turns by at
    /// most a tenth of the field of view at the default size, and the rim looks the same.
    /// </summary>
    public const float RimPerVertexPixels = 160f;

    /// <summary>Boxes at least this many pixels across may hide part of the ground band (<see cref="GroundBand"/>).</summary>
    private const float OccluderPixels = 200f;

    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly FontCache _fonts;
    private LitShader? _plainShader;
    private LitShader? _opaqueShader;
    private LitShader? _rimPerVertexShader;
    private readonly SkyBaking _skyBaking = new();
    private readonly LitShader _texturedShader;
    private readonly TextLayout _layout = new();
    private Material _material;
    private readonly Texture2D _shadowTexture;
    private Vector3[] _min = new Vector3[256];
    private Vector3[] _max = new Vector3[256];
    private readonly ShapeBatch _batch;
    private Shader _plain;
    private readonly Shader _textured;
    private readonly GroundBand _groundBand = new();
    private OccludingBox[] _boxes = new OccludingBox[8];
    private int _boxCount;
    private MeshCache.Uploaded[] _drawn = new MeshCache.Uploaded[256];
    private bool[] _solid = new bool[256];
    private bool[] _small = new bool[256];
    private bool[] _receives = new bool[256];
    private readonly ShadowReceivers _receivers = new();
    private OpaqueOrder[] _order = new OpaqueOrder[256];
    private ShadowQuad[] _shadows = new ShadowQuad[64];
    private int _shadowCount;
    private readonly LabelGlyphs _labelGlyphs = new();
    private readonly Vector2[] _skyCorners = new Vector2[Horizon.MaxCorners];
    private int _skyCount;
    private int _opaqueDraws;
    private int _queuedDraws;
    private RenderList? _placedFor;
    private int _placedWidth;
    private int _placedHeight;

    public RaylibRenderer(TextureCache textures, MeshCache meshes, FontCache fonts)
    {
        _textures = textures;
        _meshes = meshes;
        _fonts = fonts;
        _texturedShader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        // A program the driver refused leaves raylib's unlit default in its place.
        _textured = _texturedShader.IsValid ? _texturedShader.Shader : _material.Shader;
        _shadowTexture = MakeShadowTexture();
        _batch = new ShapeBatch(_material, _textured);
    }

    /// <summary>Draw calls the last frame's shapes took (opaque and transparent, the ground band included).</summary>
    public int ShapeDrawCalls => _batch.DrawCalls;

    /// <summary>
    /// Does the work of <see cref="DrawScreen"/> that needs no drawing (the shapes' bounds, their order,
    /// placing them in the batch, the shadows) ahead of it, while the rasteriser may still be shading the
    /// frame before; <see cref="DrawScreen"/> of the same list at the same size then only issues the drawing.
    /// </summary>
    public void PrepareScreen(RenderList list, int width, int height)
    {
        _placedFor = null;
        if (!list.HasCamera)
            return;
        Place(list, list.Camera, width, height, sky: true, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        (_placedFor, _placedWidth, _placedHeight) = (list, width, height);
    }

    /// <summary>Draws the frame's list over the whole window, sky behind; a dark screen when there is no camera.</summary>
    public void DrawScreen(RenderList list, int width, int height)
    {
        if (!list.HasCamera)
        {
            _placedFor = null;
            DriverCalls.Clear(new Raylib_cs.Color(26, 26, 31, 255));
            return;
        }
        Draw(list, list.Camera, width, height, sky: true, list.Camera.Background);
    }

    /// <summary>
    /// Draws the list through a camera into the current target of the given size. With a sky the
    /// background is a vertical gradient around the camera's colour, and the ground goes on to the
    /// horizon; without, the target is cleared to <paramref name="clear"/>.
    /// </summary>
    public void Draw(RenderList list, in CameraData camera, int width, int height, bool sky, PlatformColor clear)
    {
        bool placed = sky && ReferenceEquals(list, _placedFor) && width == _placedWidth && height == _placedHeight;
        _placedFor = null;
        if (!placed)
            Place(list, camera, width, height, sky, sky ? Raylib.GetRenderWidth() : width, sky ? Raylib.GetRenderHeight() : height);

        // Clearing also empties the depth buffer, which would otherwise hide moved shapes behind last frame's.
        DriverCalls.Clear(ColorBytes.ToRaylib(sky ? camera.Background.WithAlpha(1f) : clear));

        var eye = Coordinates.ToGl(camera.Position);
        var lens = new CameraLens(camera);
        var view = new Camera3D
        {
            Position = eye,
            Target = eye + Coordinates.ToGl(camera.Forward),
            Up = Coordinates.ToGl(camera.Up),
            FovY = camera.Orthographic ? 2f * lens.OrthographicHalfHeight : lens.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(lens.Near, lens.Far);

        var light = list.Light;
        var lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        var skyTint = new Vector3(camera.Background.R, camera.Background.G, camera.Background.B);
        var towards = Vector3.Normalize(Coordinates.ToGl(light.Direction));
        _plainShader!.SetScene(towards, lightColor, ambient, skyTint, eye);
        _opaqueShader!.SetScene(towards, lightColor, ambient, skyTint, eye);
        _rimPerVertexShader!.SetScene(towards, lightColor, ambient, skyTint, eye);
        _texturedShader.SetScene(towards, lightColor, ambient, skyTint, eye);

        Raylib.BeginMode3D(view);
        _batch.DrawQueued(0, _opaqueDraws);

        // The backdrop goes behind the shapes: drawn after them, it shades only the pixels they left.
        DrawSky(camera, width / (float)Math.Max(1, height));

        DrawShadows();

        // Transparent shapes blend over what is there and do not hide each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _batch.DrawQueued(_opaqueDraws, _queuedDraws);

        DrawLabels();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The part of drawing a list that needs no drawing: which shapes are seen and in what detail, their
    /// order, placing them in the batch (its draw calls queued, opaque ones first), and the shadows.
    /// </summary>
    private void Place(RenderList list, in CameraData camera, int width, int height, bool sky, int pixelsWide, int pixelsHigh)
    {
        UsePlainPrograms(new Vector3(camera.Background.R, camera.Background.G, camera.Background.B));
        var meshes = list.Meshes;
        EnsureCapacity(meshes.Length);
        var volume = new ViewVolume(camera, width, height);
        _boxCount = 0;

        // Every shape's world box first: shadows look for the ground among shapes out of view too.
        for (int i = 0; i < meshes.Length; i++)
        {
            ref readonly var m = ref meshes[i];
            var full = _meshes.Get(m.Mesh);
            Bounds(m.World, full.Min, full.Max, out _min[i], out _max[i]);
            _solid[i] = !full.IsEmpty;
            _drawn[i] = default;
            _small[i] = false;
            if (full.IsEmpty)
                continue;
            var centre = (_min[i] + _max[i]) * 0.5f;
            float radius = (_max[i] - _min[i]).Length() * 0.5f;
            if (!volume.Sees(centre, radius))
                continue;
            float pixels = volume.PixelsAcross(centre, radius);
            _drawn[i] = m.Kind != PrimitiveKind.Custom && m.Kind != PrimitiveKind.Box && m.Kind != PrimitiveKind.Plane
                && ReferenceEquals(m.Mesh, PrimitiveMeshes.For(m.Kind))
                ? _meshes.Get(PrimitiveLods.Pick(m.Kind, m.Mesh, volume.PixelsAcross(centre, PrimitiveLods.DetailRadius(m.Kind, m.World, radius)),
                    PrimitiveLods.IsFlat(m.Kind, m.World)))
                : full;
            _small[i] = pixels <= RimPerVertexPixels && !Blends(m);
            if (pixels >= OccluderPixels && m.Kind == PrimitiveKind.Box && ReferenceEquals(m.Mesh, PrimitiveMeshes.Box) && !Blends(m))
                AddOccluder(m.World, full.Min, full.Max);
        }

        // The ground carried on to the horizon behind every shape; when nothing lies below it, that is the
        // ground itself, and the plane's triangles (big ones, each set up in many tiles) are not drawn.
        int ground = sky && !camera.Orthographic ? GroundPlane.Find(meshes, camera.Position) : -1;
        int skipped = ground >= 0 && GroundPlane.NothingBelow(_min, _solid, meshes.Length, ground, meshes[ground].World.M42, list.Labels)
            ? ground
            : -1;

        // Opaque first, nearest first within each render queue.
        int opaque = 0;
        for (int i = 0; i < meshes.Length; i++)
            if (!meshes[i].Transparent && !_drawn[i].IsEmpty && i != skipped)
                _order[opaque++] = new OpaqueOrder(meshes[i].RenderQueue, _small[i], volume.Depth((_min[i] + _max[i]) * 0.5f), i);
        _order.AsSpan(0, opaque).Sort();
        _batch.BeginFrame(BatchViewpoint.For(camera, pixelsWide, pixelsHigh));
        _batch.Queueing = true;
        for (int k = 0; k < opaque; k++)
        {
            int i = _order[k].Index;
            DrawShape(_drawn[i], meshes[i], _small[i]);
        }
        _skyCount = 0;
        if (sky)
            PlaceBackdrop(meshes, camera, width / (float)Math.Max(1, height), ground, new Vector2(pixelsWide, pixelsHigh) * 0.5f);
        _batch.Flush();
        _opaqueDraws = _batch.Queued;
        for (int i = 0; i < meshes.Length; i++)
            if (meshes[i].Transparent && !_drawn[i].IsEmpty)
                DrawShape(_drawn[i], meshes[i], rimPerVertex: false);
        _batch.Flush();
        _queuedDraws = _batch.Queued;
        _batch.Queueing = false;

        PlaceShadows(meshes, volume);
        PlaceLabels(list.Labels, camera, volume, height);
    }

    /// <summary>
    /// Makes the plain programs again when the sky they have written in is not this one (see
    /// <see cref="SkyBaking"/>). Done while placing, before any draw is queued with them; draws already
    /// issued keep the old programs until they are done, as the driver keeps a deleted program in use.
    /// </summary>
    private void UsePlainPrograms(Vector3 sky)
    {
        if (!_skyBaking.Needs(sky))
            return;
        _plainShader?.Dispose();
        _opaqueShader?.Dispose();
        _rimPerVertexShader?.Dispose();
        _plainShader = new LitShader(PlainForm.Blended, _skyBaking.Current);
        _opaqueShader = new LitShader(PlainForm.Opaque, _skyBaking.Current);
        _rimPerVertexShader = new LitShader(PlainForm.RimPerVertex, _skyBaking.Current);
        // A program the driver refused leaves raylib's unlit default in its place.
        _plain = _plainShader.IsValid ? _plainShader.Shader : _material.Shader;
        var opaque = _opaqueShader.IsValid ? _opaqueShader.Shader : _plain;
        _batch.UsePlainPrograms(_plain, opaque, _rimPerVertexShader.IsValid ? _rimPerVertexShader.Shader : opaque);
    }

    /// <summary>Only a plain opaque shape can skip blending: a texture or a colour may still be see-through.</summary>
    private static bool Blends(in MeshInstance m) => m.Transparent || m.Texture is not null || ColorBytes.ToRaylib(m.Color).A < 255;

    private void DrawShape(in MeshCache.Uploaded mesh, in MeshInstance m, bool rimPerVertex)
    {
        var texture = m.Texture is null ? WhiteTexture : _textures.Get(m.Texture);
        var color = ColorBytes.ToRaylib(m.Color);
        bool blend = Blends(m);
        rimPerVertex &= !blend;
        if (mesh.Source is { } source && _batch.CanTake(source, texture.Id, blend, rimPerVertex))
        {
            _batch.Add(source, Coordinates.WorldToGl(m.World), color, texture.Id, blend, rimPerVertex);
            return;
        }
        _batch.DrawAlone(mesh.Mesh, texture.Id, color, m.Texture is null ? _plain : _textured, Coordinates.WorldToRaylib(m.World));
    }

    private void AddOccluder(in Matrix4x4 world, Vector3 min, Vector3 max)
    {
        if (_boxCount == _boxes.Length)
            Array.Resize(ref _boxes, _boxes.Length * 2);
        _boxes[_boxCount++] = new OccludingBox(world, min, max);
    }

    private static Texture2D WhiteTexture => new() { Id = TextureCache.WhiteId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// The backdrop: the sky, deeper overhead and paler down the screen as a clear sky looks, and below the
    /// horizon the ground's own colour, lit as the ground is. Both lie on a rectangle just inside the far
    /// clip plane, so they fill only what the shapes left and cost no blending. A pixel of the ground band
    /// shades exactly as an endless ground would there: the light is directional, and the view direction
    /// through the pixel is the same wherever along the ray the surface lies. The band goes into the
    /// batch after the opaque shapes (usually into their own draw call); the sky, which it does not
    /// overlap, is drawn after them. This places the band and keeps the sky's corners for <see cref="DrawSky"/>.
    /// </summary>
    private void PlaceBackdrop(ReadOnlySpan<MeshInstance> meshes, in CameraData camera, float aspect, int ground, Vector2 pixelsPerUnit)
    {
        var frame = new BackdropFrame(camera, aspect);
        Span<Vector2> groundCorners = stackalloc Vector2[Horizon.MaxCorners];
        int groundCount;
        if (ground < 0)
        {
            _skyCorners[0] = new Vector2(-1f, -1f);
            _skyCorners[1] = new Vector2(1f, -1f);
            _skyCorners[2] = new Vector2(1f, 1f);
            _skyCorners[3] = new Vector2(-1f, 1f);
            (_skyCount, groundCount) = (4, 0);
        }
        else
        {
            (_skyCount, groundCount) = Horizon.Split(frame.Forward, frame.Right, frame.Up, frame.TanX, frame.TanY, _skyCorners, groundCorners);
        }
        if (groundCount == 0)
            return;
        _groundBand.Place(groundCorners[..groundCount], _boxes.AsSpan(0, _boxCount), camera, frame, new CameraLens(camera).Near, pixelsPerUnit);
        _batch.Add(_groundBand.Source, Matrix4x4.Identity, ColorBytes.ToRaylib(meshes[ground].Color), TextureCache.WhiteId, blend: false);
    }

    private void DrawSky(in CameraData camera, float aspect)
    {
        if (_skyCount == 0)
            return;
        var frame = new BackdropFrame(camera, aspect);
        var background = camera.Background;
        var top = new PlatformColor(background.R * 0.82f, background.G * 0.88f, MathF.Min(1f, background.B * 1.02f), 1f);
        var bottom = PlatformColor.Lerp(background, PlatformColor.White, 0.45f).WithAlpha(1f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Batch.Begin(DrawMode.Triangles, TextureCache.WhiteId);
        for (int k = 1; k + 1 < _skyCount; k++)
        {
            SkyCorner(_skyCorners[0], top, bottom, camera, frame);
            SkyCorner(_skyCorners[k], top, bottom, camera, frame);
            SkyCorner(_skyCorners[k + 1], top, bottom, camera, frame);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void SkyCorner(Vector2 p, PlatformColor top, PlatformColor bottom, in CameraData camera, in BackdropFrame frame)
    {
        var c = ColorBytes.ToRaylib(PlatformColor.Lerp(top, bottom, (1f - p.Y) * 0.5f));
        var v = Coordinates.ToGl(frame.Point(p, camera));
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// A soft dark disc under every shape that asks for one, on the highest opaque surface below it
    /// (shapes that cast a blob receive none). It fades as the shape rises above the surface.
    /// </summary>
    private void PlaceShadows(ReadOnlySpan<MeshInstance> meshes, in ViewVolume volume)
    {
        _shadowCount = 0;
        for (int i = 0; i < meshes.Length; i++)
            _receives[i] = _solid[i] && !meshes[i].BlobShadow && !meshes[i].Transparent;
        _receivers.Build(_min, _max, _receives.AsSpan(0, meshes.Length));
        for (int i = 0; i < meshes.Length; i++)
        {
            ref readonly var caster = ref meshes[i];
            if (!caster.BlobShadow || !_solid[i])
                continue;
            var min = _min[i];
            var max = _max[i];
            float cx = (min.X + max.X) * 0.5f;
            float cz = (min.Z + max.Z) * 0.5f;
            float bottom = min.Y;
            float ground = _receivers.GroundBelow(cx, cz, bottom);
            if (float.IsNegativeInfinity(ground))
                continue;
            float radius = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.6f;
            if (radius <= 1e-4f)
                continue;
            float height = MathF.Max(0f, bottom - ground);
            float alpha = 0.55f * Math.Clamp(1f - height / (3f * radius + 1f), 0.15f, 1f);
            radius *= 1f + MathF.Min(height, 2f) * 0.15f;
            if (!volume.Sees(new Vector3(cx, ground, cz), radius))
                continue;
            if (_shadowCount == _shadows.Length)
                Array.Resize(ref _shadows, _shadows.Length * 2);
            _shadows[_shadowCount++] = new ShadowQuad(Coordinates.ToGl(new Vector3(cx, ground + ShadowLift, cz)), radius, ColorBytes.Channel(alpha));
        }
    }

    private void DrawShadows()
    {
        if (_shadowCount == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Batch.Begin(DrawMode.Quads, _shadowTexture.Id);
        for (int k = 0; k < _shadowCount; k++)
        {
            var c = _shadows[k].Centre;
            float radius = _shadows[k].Radius;
            Rlgl.Color4ub(0, 0, 0, _shadows[k].Alpha);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(c.X - radius, c.Y, c.Z - radius);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(c.X - radius, c.Y, c.Z + radius);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(c.X + radius, c.Y, c.Z + radius);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(c.X + radius, c.Y, c.Z - radius);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Labels stand in their object's x-y plane and read along its forward axis. Seen from the other side
    /// they are mirrored back, so they read from wherever the camera is. Each is rasterised at about the
    /// size it covers on screen, so near and far labels both stay sharp.
    /// </summary>
    private void PlaceLabels(ReadOnlySpan<TextLabelEntry> labels, in CameraData camera, in ViewVolume volume, int screenHeight)
    {
        _labelGlyphs.Clear();
        float tanHalf = new CameraLens(camera).TanHalfFieldOfView;
        for (int i = 0; i < labels.Length; i++)
        {
            ref readonly var label = ref labels[i];
            if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0f)
                continue;
            var w = label.World;
            var origin = w.Translation;
            var xAxis = new Vector3(w.M11, w.M12, w.M13);
            var yAxis = new Vector3(w.M21, w.M22, w.M23);
            var zAxis = new Vector3(w.M31, w.M32, w.M33);
            float depth = volume.Depth(origin);
            if (!camera.Orthographic && depth <= camera.NearClip)
                continue;
            float worldLine = label.LineHeight * yAxis.Length();
            // A label is rarely wider than a dozen lines are high; that sphere is enough to skip the ones out of view.
            if (!volume.Sees(origin, worldLine * 6f))
                continue;
            float pixels = camera.Orthographic
                ? worldLine * screenHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize))
                : worldLine * screenHeight / (2f * depth * tanHalf);
            if (pixels < 1.5f)
                continue;
            _fonts.Require(label.Text);
            var face = _fonts.Face(label.Font, pixels);
            _layout.Layout(label.Text, face, label.LineHeight, float.PositiveInfinity);
            bool behind = Vector3.Dot(camera.Position - origin, zAxis) > 0f;
            var sink = new WorldGlyphSink(_labelGlyphs, origin, xAxis, yAxis);
            _labelGlyphs.BeginRun(face.TextureId, ColorBytes.ToRaylib(label.Color));
            _layout.Emit(ref sink, 0f, 0f, label.Alignment, cutOff: false, mirrorX: behind);
        }
    }

    private void DrawLabels()
    {
        if (_labelGlyphs.Runs == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _labelGlyphs.Emit();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Places label glyphs on the label's plane: layout x along the object's x, layout y (down) against its y.</summary>
    private readonly struct WorldGlyphSink : IGlyphSink
    {
        private readonly LabelGlyphs _glyphs;
        private readonly Vector3 _origin;
        private readonly Vector3 _x;
        private readonly Vector3 _y;

        public WorldGlyphSink(LabelGlyphs glyphs, Vector3 origin, Vector3 x, Vector3 y)
        {
            _glyphs = glyphs;
            _origin = origin;
            _x = x;
            _y = y;
        }

        public void Glyph(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
            => _glyphs.Add(Corner(x0, y0), Corner(x0, y1), Corner(x1, y1), Corner(x1, y0), u0, v0, u1, v1);

        private Vector3 Corner(float x, float y) => Coordinates.ToGl(_origin + _x * x - _y * y);
    }

    /// <summary>The world box around a mesh's local box, in the platform's space.</summary>
    private static void Bounds(in Matrix4x4 world, Vector3 min, Vector3 max, out Vector3 wMin, out Vector3 wMax)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var e = (max - min) * 0.5f;
        var ext = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        wMin = centre - ext;
        wMax = centre + ext;
    }

    private void EnsureCapacity(int n)
    {
        if (_min.Length >= n)
            return;
        int size = Math.Max(n, _min.Length * 2);
        Array.Resize(ref _min, size);
        Array.Resize(ref _max, size);
        Array.Resize(ref _drawn, size);
        Array.Resize(ref _solid, size);
        Array.Resize(ref _small, size);
        Array.Resize(ref _receives, size);
        Array.Resize(ref _order, size);
    }

    /// <summary>White with an alpha that falls off smoothly from the centre, tinted dark when drawn.</summary>
    private static Texture2D MakeShadowTexture()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float a = 1f - d * d * (3f - 2f * d);
                int o = (y * size + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = ColorBytes.Channel(a);
            }
        }
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
            return t;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_shadowTexture);
        _batch.Dispose();
        _plainShader?.Dispose();
        _opaqueShader?.Dispose();
        _rimPerVertexShader?.Dispose();
        _texturedShader.Dispose();
        // The material's shader is the lit one (freed above) and its texture raylib's shared white one: free only the map array.
        Raylib.MemFree(_material.Maps);
    }
}
