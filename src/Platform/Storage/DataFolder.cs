namespace Blockyard.Platform;

/// <summary>
/// The player's data folder: saves, settings and the skin live here. By default the per-user folder
/// (<c>$XDG_DATA_HOME/Blockyard</c> or <c>~/.local/share/Blockyard</c> on Linux,
/// <c>%APPDATA%\Blockyard</c> on Windows, <c>~/Library/Application Support/Blockyard</c> on macOS);
/// tests and <c>--data-dir</c> give their own root instead.
/// <para>
/// Every member takes a path relative to the root. Names may be built from outside input (a file
/// picked by the player, a name typed in), so a relative path that would leave the root (a ".."
/// segment, an absolute or drive path) is refused: <see cref="PathOf"/> returns null for it, which the
/// compiler makes every caller handle, and the other members treat it as missing. The folder itself
/// is created lazily (by <see cref="EnsureFolder"/> or a store's flush), never by the constructor.
/// </para>
/// </summary>
public sealed class DataFolder
{
    private const string AppFolderName = "Blockyard";
    private const string StoreFileName = "store.json";

    private readonly string _rootPrefix;

    /// <summary>
    /// A data folder at <paramref name="root"/> (made absolute), or the per-user folder of this platform
    /// when it is null or empty.
    /// </summary>
    public DataFolder(string? root = null)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(string.IsNullOrEmpty(root) ? DefaultRoot() : root));
        _rootPrefix = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
    }

    /// <summary>The root folder's full path, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>Where the game's <see cref="KeyValueStore"/> file lives.</summary>
    public string StorePath => Path.Combine(Root, StoreFileName);

    /// <summary>The per-user data folder of the platform we run on.</summary>
    public static string DefaultRoot()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        }

        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        }

        return LinuxRoot(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    // The XDG rule: an unset, empty or relative XDG_DATA_HOME means ~/.local/share.
    internal static string LinuxRoot(string? xdgDataHome, string home)
    {
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    /// <summary>
    /// The full path of <paramref name="relative"/> inside the root, or null when it is empty, absolute,
    /// contains a ".." segment or otherwise resolves outside the root. "." is the root itself.
    /// </summary>
    public string? PathOf(string relative)
    {
        if (string.IsNullOrEmpty(relative) || relative.Contains('\0', StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return null;
        }

        // Both separators count on every platform, so a name that is harmless here cannot escape when
        // the same data folder is used on Windows.
        foreach (var segment in relative.Split('/', '\\'))
        {
            if (segment == "..")
            {
                return null;
            }
        }

        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(Root, relative));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }

        // The segment test above already keeps us inside; this catches whatever path normalisation
        // does on its own (Windows trims trailing dots and spaces, so ".. " would become "..").
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        full = Path.TrimEndingDirectorySeparator(full);
        var inside = string.Equals(full, Root, comparison)
            || full.StartsWith(_rootPrefix, comparison);
        return inside ? full : null;
    }

    /// <summary>Creates the folder (and its parents) if needed; false when refused or on an IO error.</summary>
    public bool EnsureFolder(string relative)
    {
        var path = PathOf(relative);
        if (path is null)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>True when a file (not a folder) exists at <paramref name="relative"/>.</summary>
    public bool FileExists(string relative)
    {
        var path = PathOf(relative);
        return path is not null && File.Exists(path);
    }

    /// <summary>
    /// The whole file, or null when the path is refused, the file is missing, not a regular file, longer than
    /// <paramref name="maxBytes"/> (checked before anything is read) or cannot be read.
    /// </summary>
    public byte[]? ReadAllBytes(string relative, long maxBytes)
    {
        var path = PathOf(relative);
        return path is null ? null : LimitedFileReader.Read(path, maxBytes, out _, out _);
    }
}
