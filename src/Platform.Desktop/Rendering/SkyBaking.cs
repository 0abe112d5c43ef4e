using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Which sky colour the plain programs have written in, and when they must be made again. A game keeps
/// one sky for long stretches, so each new colour is written in (making the programs costs a few
/// milliseconds once); a sky that keeps changing (a tween, or two cameras of different skies in turn)
/// would make them again and again, so after <see cref="MaxBakes"/> colours the programs read the sky
/// from a uniform for good.
/// </summary>
internal sealed class SkyBaking
{
    public const int MaxBakes = 4;

    private int _bakes;
    private bool _settled;

    /// <summary>The colour the programs are to have written in; null when they read it from a uniform.</summary>
    public Vector3? Current { get; private set; }

    /// <summary>
    /// True when the programs must be made again to draw under <paramref name="sky"/>, with <see cref="Current"/>
    /// as it now stands; false when the programs at hand already draw it.
    /// </summary>
    public bool Needs(Vector3 sky)
    {
        if (_settled || (_bakes > 0 && Current == sky))
            return false;
        if (_bakes == MaxBakes || !float.IsFinite(sky.X) || !float.IsFinite(sky.Y) || !float.IsFinite(sky.Z))
        {
            _settled = true;
            Current = null;
            return true;
        }
        _bakes++;
        Current = sky;
        return true;
    }
}
