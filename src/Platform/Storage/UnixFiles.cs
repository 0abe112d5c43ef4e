using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// The few Linux calls the runtime does not offer: the type of a file without opening it, an open that
/// cannot block on a pipe, and an append that the kernel positions. Everything else keeps to the runtime.
/// </summary>
internal static unsafe partial class UnixFiles
{
    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const uint StatxMode = 0x2;
    private const uint StatxUid = 0x8;
    private const uint StatxGid = 0x10;
    private const uint StatxSize = 0x200;
    private const int OpenReadOnly = 0x0;
    private const int OpenWriteOnly = 0x1;
    private const int OpenCreate = 0x40;
    private const int OpenAppend = 0x400;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int TypeMask = 0xF000;

    // The C library by its run-time name: a bare "libc" may resolve to the development link script.
    private const string CLibrary = "libc.so.6";

    /// <summary>True on Linux, where the file's type is asked of the kernel; elsewhere the runtime's view is used.</summary>
    public static readonly bool Available = OperatingSystem.IsLinux() && Probe();

    // struct statx is the same on every Linux architecture: 256 bytes, mode at 28, uid at 20, size at 40.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(20)] public uint Uid;
        [FieldOffset(24)] public uint Gid;
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    // Declared with plain values and pointers only and with the error number read by generated code, so
    // the calls need no marshalling stub made at run time: precompiled builds carry their code, and a
    // build that compiles as it runs does not compile a stub, fully optimised, for each on first use.
    [LibraryImport(CLibrary, SetLastError = true, EntryPoint = "statx")]
    private static partial int Statx(int dirFd, byte* path, int flags, uint mask, StatxBuffer* buffer);

    [LibraryImport(CLibrary, SetLastError = true, EntryPoint = "open")]
    private static partial int Open(byte* path, int flags, int mode);

    [LibraryImport(CLibrary, SetLastError = true, EntryPoint = "write")]
    private static partial nint Write(int fd, byte* buffer, nint count);

    public readonly record struct Status(FileType Type, long Size, uint Uid, uint Gid, int Permissions);

    [LibraryImport(CLibrary, EntryPoint = "geteuid")]
    public static partial uint EffectiveUserId();

    [LibraryImport(CLibrary, EntryPoint = "getegid")]
    public static partial uint EffectiveGroupId();

    private static bool Probe()
    {
        try
        {
            return TryStat("/", followLinks: true, out _, out _);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The file's type and size; false with the error number when it cannot be asked.</summary>
    public static bool TryStat(string path, bool followLinks, out Status status, out int error)
    {
        var bytes = NullTerminated(path);
        StatxBuffer buffer;
        int rc;
        fixed (byte* p = bytes)
            rc = Statx(AtFdCwd, p, followLinks ? 0 : AtSymlinkNoFollow, StatxType | StatxMode | StatxUid | StatxGid | StatxSize, &buffer);
        return Finish(rc, buffer, out status, out error);
    }

    /// <summary>The type and size of an open file.</summary>
    public static bool TryStat(SafeFileHandle handle, out Status status, out int error)
    {
        byte empty = 0;
        StatxBuffer buffer;
        int rc;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            rc = Statx((int)handle.DangerousGetHandle(), &empty, AtEmptyPath, StatxType | StatxMode | StatxUid | StatxSize, &buffer);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
        return Finish(rc, buffer, out status, out error);
    }

    private static bool Finish(int rc, in StatxBuffer buffer, out Status status, out int error)
    {
        if (rc != 0)
        {
            error = Marshal.GetLastPInvokeError();
            status = default;
            return false;
        }
        error = 0;
        status = new Status(TypeOf(buffer.Mode), (long)Math.Min(buffer.Size, long.MaxValue), buffer.Uid, buffer.Gid, buffer.Mode & 0xFFF);
        return true;
    }

    private static FileType TypeOf(int mode) => (mode & TypeMask) switch
    {
        0x8000 => FileType.Regular,
        0x4000 => FileType.Directory,
        0x1000 => FileType.Fifo,
        0x2000 => FileType.CharacterDevice,
        0x6000 => FileType.BlockDevice,
        0xA000 => FileType.SymbolicLink,
        0xC000 => FileType.Socket,
        _ => FileType.Other,
    };

    /// <summary>Opens for reading without waiting for a writer, as a pipe would make a plain open wait.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int error) =>
        OpenRaw(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec, 0, out error);

    /// <summary>Opens for appending: every write lands at the end of the file, whoever else appends to it.</summary>
    public static SafeFileHandle? OpenForAppending(string path, int permissions, out int error) =>
        OpenRaw(path, OpenWriteOnly | OpenCreate | OpenAppend | OpenNonBlocking | OpenCloseOnExec, permissions, out error);

    private static SafeFileHandle? OpenRaw(string path, int flags, int mode, out int error)
    {
        var bytes = NullTerminated(path);
        int fd;
        fixed (byte* p = bytes)
            fd = Open(p, flags, mode);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }
        error = 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>One write call for the whole buffer, so appended lines of two programs never interleave.</summary>
    public static void WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> data)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            WriteAll((int)handle.DangerousGetHandle(), data);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static void WriteAll(int fd, ReadOnlySpan<byte> data)
    {
        while (data.Length > 0)
        {
            nint n;
            fixed (byte* p = data)
                n = Write(fd, p, data.Length);
            if (n < 0)
            {
                int error = Marshal.GetLastPInvokeError();
                if (error == 4) // interrupted: nothing was written, try again
                    continue;
                throw new IOException(Marshal.GetPInvokeErrorMessage(error), error);
            }
            data = data[(int)n..];
        }
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>A text as the C library takes it: UTF-8 with a closing zero.</summary>
    public static byte[] NullTerminated(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
