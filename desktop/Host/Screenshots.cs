using Raylib_cs;

namespace Hornwick.Desktop.Host;

/// <summary>Saves what is on screen as a PNG (the interface included: the pending 2D batch is flushed first).</summary>
internal static class Screenshots
{
    /// <summary>Call between drawing and the end of the frame. Returns false when the file could not be written.</summary>
    public static bool Capture(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in the screenshots folder, stamped with the local time.</summary>
    public static string NextPath(string screenshotsFolder, DateTime localNow)
    {
        var stem = "hornwick-" + localNow.ToString("yyyy-MM-dd_HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(screenshotsFolder, stem + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(screenshotsFolder, $"{stem}-{i}.png");
        return path;
    }
}
