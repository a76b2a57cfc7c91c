using System.Runtime.InteropServices;

namespace Blockyard.Platform;

/// <summary>
/// What sits at a path, found without opening it. Opening a named pipe waits for a writer and reading a
/// terminal waits for a key, so anything read from outside the game is checked here first. Links are
/// followed to their final target, which is what gets judged.
/// </summary>
internal static partial class FileKind
{
    // The file type bits of a Unix mode; the runtime's native layer reports them with these values on
    // every Unix it runs on.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    public enum Kind
    {
        Missing,
        Regular,
        Directory,

        /// <summary>A pipe, a device, a socket: never read.</summary>
        Special,
    }

    // False once the runtime's native layer turned out not to be reachable (an unusual packaging).
    private static bool _statWorks = !OperatingSystem.IsWindows();

    public static Kind Of(string path)
    {
        if (_statWorks)
        {
            try
            {
                return OfUnix(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _statWorks = false;
            }
        }

        // Windows keeps pipes and devices out of the file system's folders; elsewhere this is the
        // best that can be told without the native layer.
        if (File.Exists(path))
        {
            return Kind.Regular;
        }

        return Directory.Exists(path) ? Kind.Directory : Kind.Missing;
    }

    private static Kind OfUnix(string path)
    {
        // stat follows every link to its final target; a dangling link or a loop reads as missing.
        if (Stat(path, out var status) != 0)
        {
            return Kind.Missing;
        }

        return (status.Mode & TypeMask) switch
        {
            RegularType => Kind.Regular,
            DirectoryType => Kind.Directory,
            _ => Kind.Special,
        };
    }

    // The .NET runtime's own stat (it ships with every runtime on Unix): unlike libc's, its result has
    // the same layout on every Unix and processor.
    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out NativeFileStatus status);

    [StructLayout(LayoutKind.Sequential)]
    private struct NativeFileStatus
    {
        public int Flags;
        public int Mode;
        public uint Uid;
        public uint Gid;
        public long Size;

        // Times, device and inode numbers and flags follow; room for them (and more) is kept so the
        // native side never writes past the end.
        public Tail Rest;
    }

    [System.Runtime.CompilerServices.InlineArray(32)]
    private struct Tail
    {
        private long _element;
    }
}
