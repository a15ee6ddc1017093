using System.Runtime.InteropServices;

namespace Nightbreach.Core.Tests.Prefs;

/// <summary>Puts something other than a small regular file where a file is expected.</summary>
internal static class SpecialFiles
{
    public const string Directory = "directory";
    public const string Pipe = "pipe";
    public const string EndlessDevice = "endless device";
    public const string LinkedPipe = "link to a pipe";
    public const string Oversized = "oversized";

    public static void Create(string kind, string path)
    {
        switch (kind)
        {
            case Directory:
                System.IO.Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Pipe:
                if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0) throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
                break;
            case LinkedPipe:
                // The link's own size is that of the name it holds, so only its target tells a pipe.
                Create(Pipe, path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Oversized:
                // Valid JSON, so only the size can be what refuses it.
                File.WriteAllText(path, "{" + new string(' ', 2 << 20) + "}");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
