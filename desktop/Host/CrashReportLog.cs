/*
 * Finds crash reports in the data folder, describes each in three log lines, renames it and
 * deletes the oldest renamed ones. Pending supplies the paths for WriteAll, and LastLines the log
 * tail that is repeated with each report. The file name is the only record of whether a report was
 * logged, so the suffixes, the search patterns and the rename have to agree. Failed reads, renames
 * and deletions of single files are caught, so that one bad report does not hold up the rest.
 */
using System.Text;
using System.Text.Json;

namespace Hornwick.Desktop.Host;

/// <summary>
/// Writes what the runtime's crash reporter left in the data folder into the log at the next start:
/// where the crashed thread was, its managed stack, and the last lines that run logged. A report is
/// renamed once logged, and only the newest few are kept.
/// </summary>
internal static class CrashReportLog
{
    public const string FolderName = "crash";
    public const string FilePrefix = "hornwick-";
    public const string ReportSuffix = ".crashreport.json";
    /// <summary>
    /// A report "hornwick-12.crashreport.json" becomes "hornwick-12.crashreport.logged.json", which
    /// the pattern in Pending no longer matches.
    /// </summary>
    public const string LoggedSuffix = ".logged.json";
    public const int KeptReports = 5;
    private const int TailBytes = 16 * 1024;

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>New reports waiting to be logged, oldest first.</summary>
    public static string[] Pending(string dataFolder)
    {
        var folder = Folder(dataFolder);
        if (!Directory.Exists(folder)) return [];
        return Directory.GetFiles(folder, FilePrefix + "*" + ReportSuffix).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The end of the log as the crashed run left it (read before this run appends).</summary>
    public static string[] LastLines(string logPath, int count)
    {
        try
        {
            using var stream = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // In a log longer than the tail the first line read may be cut short; it is returned
            // only when fewer than count lines follow it.
            stream.Seek(Math.Max(0, stream.Length - TailBytes), SeekOrigin.Begin);
            using var reader = new StreamReader(stream, Encoding.UTF8);
            var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.Skip(Math.Max(0, lines.Length - count)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return []; }
    }

    public static void WriteAll(string[] reports, string[] lastLines, Action<string> log)
    {
        foreach (var report in reports)
        {
            // Describe is an iterator, so the report is opened only while this loop runs; the
            // rename has to come after it.
            foreach (var line in Describe(report, lastLines)) log(line);
            MarkLogged(report);
        }
        // The folder is taken from the first report, so a start with nothing pending prunes
        // nothing.
        Prune(reports.Length > 0 ? Path.GetDirectoryName(reports[0])! : null);
    }

    internal static IEnumerable<string> Describe(string reportPath, string[] lastLines)
    {
        var name = Path.GetFileName(reportPath);
        var (where, managed) = CrashedThread(reportPath);
        yield return $"Crash report ({name}): an earlier run ended with a fault in {where}.";
        yield return "Crash report: managed stack, innermost first: " + (managed.Count > 0 ? string.Join(" < ", managed) : "(none)");
        yield return "Crash report: the last lines that run logged: " + (lastLines.Length > 0 ? string.Join(" | ", lastLines) : "(none)");
    }

    /// <summary>
    /// Uses the first thread marked as crashed. The mark must be the JSON string "true"; a JSON
    /// boolean makes GetString throw and the report counts as unreadable. Managed frames gathered
    /// before such an error are still returned.
    /// </summary>
    private static (string Where, List<string> Managed) CrashedThread(string path)
    {
        var managed = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var thread in doc.RootElement.GetProperty("payload").GetProperty("threads").EnumerateArray())
            {
                if (!thread.TryGetProperty("crashed", out var crashed) || crashed.GetString() != "true") continue;
                // Innermost first: the runtime's own handler, the signal frame, the native calls, then managed code.
                string where = "";
                foreach (var frame in thread.GetProperty("stack_frames").EnumerateArray())
                {
                    // Each native frame overwrites the one before until managed code starts, so
                    // the native call nearest to the managed caller wins. Frames libcoreclr.so,
                    // libc.so.6, libX11.so.6 (f), then a managed method give "libX11.so.6 (f)". A
                    // libcoreclr.so frame clears the name, and native frames after the first
                    // managed one are ignored.
                    if (frame.TryGetProperty("method_name", out var method)) managed.Add(method.GetString() ?? "?");
                    else if (managed.Count > 0 || !frame.TryGetProperty("native_module", out var module)) continue;
                    else if (module.GetString() == "libcoreclr.so") where = "";
                    else where = module.GetString() + (frame.TryGetProperty("unmanaged_name", out var fn) ? $" ({fn.GetString()})" : "");
                }
                return (where.Length > 0 ? where : "native code", managed);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return ($"an unreadable report ({e.Message})", managed);
        }
        return ("a thread the report does not name", managed);
    }

    private static void MarkLogged(string report)
    {
        // The name can already be taken, since it carries a process id and the system reuses
        // those; overwriting keeps the newer report.
        try { File.Move(report, report[..^ReportSuffix.Length] + ".crashreport" + LoggedSuffix, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* logged again next time */ }
    }

    private static void Prune(string? folder)
    {
        if (folder is null) return;
        // Age goes by last write time, and logged reports past the newest five are deleted.
        // Reports not yet logged do not match the pattern and are left alone.
        var logged = Directory.GetFiles(folder, FilePrefix + "*" + LoggedSuffix).OrderByDescending(File.GetLastWriteTimeUtc).Skip(KeptReports);
        foreach (var old in logged)
        {
            try { File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* kept */ }
        }
    }
}
