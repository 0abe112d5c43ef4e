using System.Runtime.InteropServices;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Finds out, before raylib is asked, whether a window can be opened. raylib's window layer does not
/// recover when it cannot reach a display (the process dies), so on Linux and the BSDs the X server
/// named by DISPLAY is dialled once with libX11 itself and the connection closed again at once.
/// </summary>
internal static class DisplayProbe
{
    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        // The window layer raylib ships with speaks X11; a Wayland desktop offers it through DISPLAY too.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        return XServerAnswers() ?? true;
    }

    /// <summary>True or false when libX11 could ask; null when libX11 is not there to ask with.</summary>
    private static unsafe bool? XServerAnswers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
            return null;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return null;
            // A null name means "the display in DISPLAY", as raylib's window layer will use it.
            var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = ((delegate* unmanaged<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
