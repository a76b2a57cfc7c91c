using System.Globalization;
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>Writes what is on screen as a PNG: F2 into the data folder's screenshots/, the smoke run into its own folder.</summary>
internal static unsafe class ScreenshotWriter
{
    public const string Folder = "screenshots";

    /// <summary>A new file name in the data folder's screenshot folder, or null when the folder cannot be made.</summary>
    public static string? NextPath(DataFolder data)
    {
        if (!data.EnsureFolder(Folder))
            return null;
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 1000; n++)
        {
            var name = n == 0 ? $"{Folder}/blockyard-{stamp}.png" : $"{Folder}/blockyard-{stamp}-{n}.png";
            var path = data.PathOf(name);
            if (path != null && !File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>
    /// Reads the screen drawn so far (call before the frame is presented) and writes it; true when
    /// written. With <paramref name="check"/> the picture is also checked for being blank (the smoke
    /// run's test, which looks at every pixel); otherwise <paramref name="result"/> is left empty.
    /// </summary>
    public static bool Capture(string path, bool check, out ScreenCheck? result)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            result = check ? ScreenCheck.Of(image) : null;
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
