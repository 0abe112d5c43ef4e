using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Alpha blending that also keeps the target's alpha right: colour blends by the source alpha, alpha
/// accumulates as coverage (one, one minus source alpha). The screen does not care, but a render target
/// read back as an icon keeps a clean outline over its transparent background.
/// </summary>
internal static class BlendState
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
