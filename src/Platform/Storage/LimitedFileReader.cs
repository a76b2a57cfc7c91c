namespace Blockyard.Platform;

/// <summary>
/// Reads a whole file only when it is a regular file (checked before it is opened, so a pipe or a
/// device never makes us wait) no longer than a limit (checked on the open handle before any buffer is
/// taken, so a huge or growing file costs nothing).
/// </summary>
internal static class LimitedFileReader
{
    /// <summary>
    /// The file's bytes, or null with <paramref name="reason"/> and <paramref name="problem"/> saying why:
    /// missing, not a regular file, too large ("file too large (300000 bytes, limit 262144)") or
    /// unreadable. Never throws for IO errors.
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, out RefusalReason reason, out string problem)
    {
        reason = RefusalReason.None;
        problem = "";
        try
        {
            switch (FileKind.Of(path))
            {
                case FileKind.Kind.Missing:
                    reason = RefusalReason.Missing;
                    problem = "file not found";
                    return null;
                case FileKind.Kind.Directory:
                    reason = RefusalReason.NotAFile;
                    problem = "a folder, not a file";
                    return null;
                case FileKind.Kind.Special:
                    reason = RefusalReason.NotAFile;
                    problem = "not a regular file (a pipe, device or socket)";
                    return null;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var length = stream.Length;
            if (length > maxBytes || length > Array.MaxLength)
            {
                reason = RefusalReason.TooLarge;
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
                // Still growing: not the file we measured.
                reason = RefusalReason.Unreadable;
                problem = "file changed while it was read";
                return null;
            }

            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            reason = RefusalReason.Unreadable;
            problem = $"cannot read file: {e.Message}";
            return null;
        }
    }
}
