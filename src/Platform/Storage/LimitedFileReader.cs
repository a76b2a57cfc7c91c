namespace Blockyard.Platform;

/// <summary>
/// Reads a whole file only when it is no longer than a limit, checked on the open handle before any
/// buffer is taken, so a huge or endless file (a device, a file still growing) costs nothing.
/// </summary>
internal static class LimitedFileReader
{
    /// <summary>
    /// The file's bytes, or null with <paramref name="problem"/> saying why: missing, too large
    /// ("file too large (300000 bytes, limit 262144)") or unreadable. Never throws for IO errors.
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, out string problem)
    {
        problem = "";
        try
        {
            if (!File.Exists(path))
            {
                problem = "file not found";
                return null;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = stream.Length;
            if (length > maxBytes || length > Array.MaxLength)
            {
                problem = $"file too large ({length} bytes, limit {maxBytes})";
                return null;
            }

            var data = new byte[length];
            var read = stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
            if (read < data.Length)
            {
                // Shrunk since we asked for its length: what is there is the file now.
                Array.Resize(ref data, read);
            }
            else if (stream.ReadByte() >= 0)
            {
                // Still growing, or a device that reports no length: either way not the file we measured.
                problem = "file changed while it was read";
                return null;
            }

            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            problem = $"cannot read file: {e.Message}";
            return null;
        }
    }
}
