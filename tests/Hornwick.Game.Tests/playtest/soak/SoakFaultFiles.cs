using Hornwick.Game.Playtest.Soak;

namespace Hornwick.Game.Tests.Playtest.Soak;

/// <summary>Writes each fault's recording to the temporary folder, so the failing run can be replayed, and reports them all.</summary>
internal static class SoakFaultFiles
{
    public static string Report(SoakFigures figures)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hornwick-soak");
        Directory.CreateDirectory(folder);
        return string.Join(Environment.NewLine, figures.Faults.Select(f =>
        {
            var path = Path.Combine(folder, $"{f.Scene}-seed{f.SoakSeed}-session{f.Session}.hwrec");
            File.WriteAllBytes(path, f.Recording);
            return f.Describe(path);
        }));
    }
}
