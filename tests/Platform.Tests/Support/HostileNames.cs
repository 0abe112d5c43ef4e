using System.Runtime.InteropServices;

namespace Platform.Tests.Support;

/// <summary>Names in the file system that stand for something other than a file a reader can take whole.</summary>
public enum Hostile
{
    /// <summary>A named pipe: a plain open for reading waits for a writer that never comes.</summary>
    Fifo,

    /// <summary>A link to /dev/zero: a read never ends.</summary>
    DevZero,

    /// <summary>A regular file far past any reasonable size (sparse, so it costs no disk).</summary>
    Huge,

    /// <summary>A folder where a file is expected.</summary>
    Folder,
}

public static class HostileNames
{
    [DllImport("libc.so.6", SetLastError = true, EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, int mode);

    /// <summary>Puts the hostile name at <paramref name="path"/>, replacing what was there.</summary>
    public static void Make(string path, Hostile kind, long hugeBytes = 64L * 1024 * 1024)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            File.Delete(path);
        switch (kind)
        {
            case Hostile.Fifo:
                if (MakeFifo(path, Convert.ToInt32("600", 8)) != 0)
                    throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
                break;
            case Hostile.DevZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Hostile.Folder:
                Directory.CreateDirectory(path);
                break;
            case Hostile.Huge:
                using (var fs = new FileStream(path, FileMode.CreateNew))
                    fs.SetLength(hugeBytes);
                break;
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on a thread of its own and fails if it has not returned within a
    /// generous bound: a read that waits on a pipe never returns at all. When it hangs, a writer is opened
    /// on every pipe given, so the stuck thread can end.
    /// </summary>
    public static void MustReturn(Action action, params string[] pipes)
    {
        var task = Task.Factory.StartNew(action, TaskCreationOptions.LongRunning);
        bool returned;
        try
        {
            returned = task.Wait(TimeSpan.FromSeconds(60));
        }
        catch (AggregateException ex) when (ex.InnerExceptions.Count == 1)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException!);
            throw;
        }
        if (returned)
            return;
        foreach (var pipe in pipes)
        {
            try
            {
                using var w = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            }
            catch (IOException)
            {
            }
        }
        Assert.Fail("the read did not return: it waited on a pipe or read without end");
    }
}
