using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Marblefall.Engine.Tests.Storage;

/// <summary>
/// Runs code on a thread that file permissions bind even when the tests run as root: the thread drops the two
/// capabilities that let root read and search past permission bits (capabilities are per thread on Linux, so the
/// rest of the test run keeps them).
/// </summary>
internal static class FilePermissions
{
    private const uint DacOverride = 1u << 1;
    private const uint DacReadSearch = 1u << 2;

    public static void Enforced(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                DropOverrides();
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>
    /// Puts at <paramref name="path"/> what the game cannot read, then runs <paramref name="action"/> bound by
    /// permissions: a directory (<paramref name="kind"/> "directory") or a file holding <paramref name="content"/>
    /// that nobody may read ("no permission"), a FIFO with no writer ("fifo"), a link to an endless device ("device
    /// link") or a file far larger than any the game reads ("too large", sparse).
    /// </summary>
    public static void WithUnreadable(string kind, string path, string content, Action action)
    {
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(path);
                Enforced(action);
                return;
            case "fifo":
                Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(path, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
                action();
                return;
            case "device link":
                File.CreateSymbolicLink(path, "/dev/zero");
                action();
                return;
            case "too large":
                using (var file = File.Create(path)) file.SetLength(64L << 20);
                action();
                return;
        }
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("Unix file modes only.");
        File.WriteAllText(path, content);
        File.SetUnixFileMode(path, UnixFileMode.None);
        Enforced(() =>
        {
            Assert.Throws<UnauthorizedAccessException>(() => File.ReadAllBytes(path));
            action();
        });
    }

    private static void DropOverrides()
    {
        if (!OperatingSystem.IsLinux()) return;
        var header = new CapHeader { Version = 0x20080522 };
        var data = new CapData[2];
        if (CapGet(ref header, data) != 0) return;
        data[0].Effective &= ~(DacOverride | DacReadSearch);
        Assert.Equal(0, CapSet(ref header, data));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapHeader
    {
        public uint Version;
        public int Pid;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CapData
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

#pragma warning disable SYSLIB1054 // plain imports keep the test project free of unsafe code
    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int CapGet(ref CapHeader header, [In, Out] CapData[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int CapSet(ref CapHeader header, CapData[] data);
#pragma warning restore SYSLIB1054
}
