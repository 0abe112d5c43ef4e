using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.UI;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// Coloured paper pieces that fall across this element's rectangle, swaying, spinning and flipping, for as
/// long as the object is active. Each time it turns active a fresh burst fills the upper part of the
/// screen; pieces that leave at the bottom come back in at the top.
/// </summary>
public class ConfettiRain : Component
{
    public List<Sprite> sprites = new();
    public List<Color> colors = new();
    public int count = 120;

    /// <summary>Size of a piece at scale 1, in canvas units.</summary>
    public Vector2 pieceSize = new(26f, 13f);
    public Vector2 scaleRange = new(0.7f, 1.3f);

    /// <summary>Downward acceleration, canvas units per second squared.</summary>
    public float gravity = 900f;

    /// <summary>Lowest and highest falling speed, canvas units per second.</summary>
    public Vector2 fallSpeed = new(240f, 430f);

    /// <summary>Largest side-to-side swing, canvas units.</summary>
    public float sway = 55f;

    /// <summary>Largest spin, degrees per second.</summary>
    public float spin = 420f;

    /// <summary>Share of the rectangle's height, from the top, that the first burst covers.</summary>
    public float burstDepth = 0.5f;

    /// <summary>Its own generator, so the celebration never shifts the draws of the game's random numbers.</summary>
    public int seed = 7151;

    private struct Piece
    {
        public Transform Transform;
        public float X;
        public float Y;
        public float Speed;
        public float Terminal;
        public float SwayAmount;
        public float SwayRate;
        public float SwayPhase;
        public float Angle;
        public float Spin;
        public float FlipRate;
        public float FlipPhase;
        public float Scale;
    }

    private Piece[] _pieces = Array.Empty<Piece>();
    private SeededRandom? _random;
    private UiRect? _area;

    internal int PieceCount => _pieces.Length;

    internal Transform PieceTransform(int i) => _pieces[i].Transform;

    protected override void OnEnabled()
    {
        if (_pieces.Length > 0)
            Scatter();
    }

    // The pieces are made before the first frame rather than at creation, because creation runs while the
    // panel's own tree is still being switched on.
    protected override void OnStarted()
    {
        _random = new SeededRandom(seed);
        _area = Get<UiRect>() ?? Add<UiRect>();
        int n = Math.Max(0, count);
        _pieces = new Piece[n];
        for (int i = 0; i < n; i++)
        {
            var obj = new SceneObject("Piece");
            obj.Transform.SetParent(Transform, keepWorldPlacement: false);
            var rect = obj.Add<UiRect>();
            var image = obj.Add<UiImage>();
            image.raycastTarget = false;
            if (sprites.Count > 0)
                image.sprite = sprites[i % sprites.Count];
            image.color = colors.Count > 0 ? colors[_random.Range(0, colors.Count)] : Color.White;
            // Round pieces stay round; strips keep their long shape.
            bool round = image.sprite is { } s && MathF.Abs(s.Width - s.Height) < 0.5f;
            rect.sizeDelta = round ? new Vector2(pieceSize.Y * 1.1f) : pieceSize;
            // Laid out once now, so that later moves of the transform are taken over by the rectangle.
            _ = rect.AnchoredPosition;
            _pieces[i].Transform = obj.Transform;
        }
        Scatter();
    }

    private void Scatter()
    {
        var r = _area!.Rect;
        for (int i = 0; i < _pieces.Length; i++)
        {
            ref var p = ref _pieces[i];
            Respawn(ref p, r);
            p.Y = r.YMax + 30f - Next(0f, r.Height * burstDepth + 200f);
            p.Speed = Next(0f, p.Terminal);
            Place(ref p);
        }
    }

    private void Respawn(ref Piece p, in RectF r)
    {
        p.X = Next(r.XMin, r.XMax);
        p.Y = r.YMax + Next(20f, 220f);
        p.Terminal = Next(fallSpeed.X, fallSpeed.Y);
        p.Speed = p.Terminal * 0.5f;
        p.SwayAmount = Next(0.3f, 1f) * sway;
        p.SwayRate = Next(1.5f, 3.5f);
        p.SwayPhase = WrapTurn(Next(0f, MathF.Tau));
        p.Angle = Next(0f, 360f);
        p.Spin = Next(-spin, spin);
        p.FlipRate = Next(3f, 9f);
        p.FlipPhase = WrapTurn(Next(0f, MathF.Tau));
        p.Scale = Next(scaleRange.X, scaleRange.Y);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (_area is null)
            return;
        float dt = Clock.Delta;
        var r = _area.Rect;
        float bottom = r.YMin - 40f;
        for (int i = 0; i < _pieces.Length; i++)
        {
            ref var p = ref _pieces[i];
            // Not MathF.Min: its care for not-a-number and signed zeros is a dozen instructions a piece,
            // and both speeds are positive numbers.
            float speed = p.Speed + gravity * dt;
            p.Speed = speed < p.Terminal ? speed : p.Terminal;
            p.Y -= p.Speed * dt;
            if (p.Y < bottom)
                Respawn(ref p, r);
            p.SwayPhase = WrapTurn(p.SwayPhase + p.SwayRate * dt);
            // Degrees, kept within a double turn either side of zero: the turn below takes half of it.
            p.Angle += p.Spin * dt;
            if (p.Angle >= 360f)
                p.Angle -= 720f;
            else if (p.Angle < -360f)
                p.Angle += 720f;
            p.FlipPhase = WrapTurn(p.FlipPhase + p.FlipRate * dt);
            Place(ref p);
        }
    }

    [MethodImpl(CompileHints.EveryFrame | MethodImplOptions.AggressiveInlining)]
    private static void Place(ref Piece p)
    {
        var t = p.Transform;
        if (!EngineObject.Exists(t))
            return;
        // A turn about the screen's normal: the axis-angle rotation about +z, written out.
        float half = p.Angle * (MathF.PI / 360f);
        Quaternion spin;
        spin.X = 0f;
        spin.Y = 0f;
        spin.Z = SinWithinTurn(half);
        spin.W = CosWithinTurn(half);
        // The flip squeezes one side as a tumbling paper strip does, never quite to nothing.
        float flip = 0.2f + 0.8f * MathF.Abs(CosWithinTurn(p.FlipPhase));
        t.SetLocalPlacement(
            PlainMath.Vec(p.X + SinWithinTurn(p.SwayPhase) * p.SwayAmount, p.Y, 0f),
            spin,
            PlainMath.Vec(p.Scale * flip, p.Scale, 1f));
    }

    private float Next(float min, float max) => _random!.Range(min, max);

    // The waves of a hundred pieces every frame were most of the rain's cost as calls into the C library.
    // The phases are kept within half a turn either side of zero, where a short series is exact to float
    // precision once folded into a quarter turn.

    /// <summary>The phase brought back within half a turn of zero (a frame's step is far less than a turn).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float WrapTurn(float phase) =>
        phase >= MathF.PI ? phase - MathF.Tau : phase < -MathF.PI ? phase + MathF.Tau : phase;

    /// <summary>Sine of an angle within half a turn of zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float SinWithinTurn(float x) =>
        SinWithinQuarter(x > MathF.PI / 2f ? MathF.PI - x : x < -MathF.PI / 2f ? -MathF.PI - x : x);

    /// <summary>Cosine of an angle within half a turn of zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float CosWithinTurn(float x) => SinWithinQuarter(MathF.PI / 2f - MathF.Abs(x));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SinWithinQuarter(float r)
    {
        float z = r * r;
        return r * (1f + z * (-1f / 6f + z * (1f / 120f + z * (-1f / 5040f + z * (1f / 362880f + z * (-1f / 39916800f))))));
    }
}
