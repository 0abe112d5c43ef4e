/*
 * Checks that SetIfUnset makes a new variable visible to native code and returns false for one
 * already set, reading values back through getenv.
 */
using System.Runtime.InteropServices;
using PizzaRunner.Platform.Desktop.Hosting;

namespace Game.Tests.Desktop;

public sealed class DriverThreadTests
{
    [Fact]
    public void TheSettingReachesNativeCodeAndLeavesAChoiceAlreadyMadeAlone()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string fresh = "PIZZARUNNER_TEST_FRESH_" + Environment.ProcessId;
        Assert.True(DriverThread.SetIfUnset(fresh, "true"));
        // The driver reads the C library's environment, not the runtime's copy of it.
        Assert.Equal("true", NativeValue(fresh));

        string chosen = "PIZZARUNNER_TEST_CHOSEN_" + Environment.ProcessId;
        // On Linux this changes only the runtime's copy, so getenv gives null unless SetIfUnset
        // wrote the value through.
        Environment.SetEnvironmentVariable(chosen, "false");
        Assert.False(DriverThread.SetIfUnset(chosen, "true"));
        Assert.NotEqual("true", NativeValue(chosen));
    }

    private static unsafe string? NativeValue(string name)
    {
        var libc = NativeLibrary.Load("libc.so.6");
        var getenv = (delegate* unmanaged<byte*, byte*>)NativeLibrary.GetExport(libc, "getenv");
        // getenv reads up to a zero byte, which GetBytes doesn't add by itself.
        var bytes = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* n = bytes)
            return Marshal.PtrToStringUTF8((IntPtr)getenv(n));
    }
}
