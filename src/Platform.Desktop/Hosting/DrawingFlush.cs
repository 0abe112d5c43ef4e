using System.Runtime.InteropServices;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Hands the drawing issued so far to the driver without waiting for it (the GL flush), so a software
/// rasteriser starts shading the frame while the game thread goes on. Raylib has no call for it; the GL
/// library the window's context came from has.
/// </summary>
internal static partial class DrawingFlush
{
    private static readonly bool Found = Probe();

    /// <summary>False where the GL library cannot be reached by name; frames are then shown as they are drawn.</summary>
    public static bool Available => Found;

    public static void Flush() => glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var handle))
            return false;
        bool found = NativeLibrary.TryGetExport(handle, "glFlush", out _);
        NativeLibrary.Free(handle);
        return found;
    }
}
