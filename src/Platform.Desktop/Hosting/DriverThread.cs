using System.Runtime.InteropServices;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Asks a Mesa OpenGL driver, before the window's context is made, to run its side of the drawing on a
/// thread of its own. The game thread then only records the calls; the driver's work on them (on a
/// software rasteriser that is transforming vertices and setting up triangles, most of issuing a frame)
/// runs beside the game thread's own work for the next frame. Other drivers do not read the setting.
/// A choice already in the environment (<c>mesa_glthread=false</c> turns it off) is left as it is.
/// </summary>
internal static class DriverThread
{
    public const string Variable = "mesa_glthread";

    public static void Request()
    {
        // The driver writes a notice to the error stream for each setting it takes from the environment;
        // this one is the game's, not the player's, so it is asked to keep quiet (unless told otherwise).
        if (SetIfUnset(Variable, "true"))
            SetIfUnset("MESA_DEBUG", "silent");
    }

    /// <summary>
    /// Puts <paramref name="name"/> into the process's native environment, which the driver reads (the
    /// runtime's own copy of the environment is not what native code sees), unless it is set already.
    /// False when it was set, or there is no C library to set it with.
    /// </summary>
    public static unsafe bool SetIfUnset(string name, string value)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        if (Environment.GetEnvironmentVariable(name) is not null)
            return false;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) && !NativeLibrary.TryLoad("libc.so.7", out libc))
            return false;
        if (!NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
            return false;
        var nameBytes = UnixFiles.NullTerminated(name);
        var valueBytes = UnixFiles.NullTerminated(value);
        fixed (byte* n = nameBytes, v = valueBytes)
            // Not overwriting: native code of the process may have set it meanwhile.
            return ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(n, v, 0) == 0;
    }
}
