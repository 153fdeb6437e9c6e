using System.Runtime.InteropServices;
using Hornwick.Engine.Storage;

namespace Hornwick.Desktop.Host;

/// <summary>
/// A fault in native code (the window library, the sound driver) ends the process before any managed
/// handler can run, and a managed signal handler would break the runtime's own handling of null
/// references. The runtime's crash reporter can write the managed stack of such a fault, but it reads
/// its switches only when the process starts; so on Linux the game restarts itself once, in place
/// (same process id, same arguments), with the reporter switched on and aimed at the data folder.
/// Setting HORNWICK_CRASH_REPORTS=0 skips this.
/// </summary>
internal static partial class CrashRestart
{
    public const string Variable = "HORNWICK_CRASH_REPORTS";

    /// <summary>
    /// Call at the start of the executable only, never in a test host. Returns only when no restart
    /// happens (already restarted, switched off, not Linux, no data folder, or exec failed).
    /// </summary>
    public static void RestartWithReports(string? dataDirArgument, Action<string> problem)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        var data = DataFolder.Resolve(dataDirArgument, FolderEnvironment.FromProcess());
        if (!data.IsKnown) return;
        var reportFolder = CrashReportLog.Folder(data.Path);
        // Someone who set the runtime's dump switches themselves keeps their own.
        if (Environment.GetEnvironmentVariable("DOTNET_DbgEnableMiniDump") is not null
            || Environment.GetEnvironmentVariable("COMPlus_DbgEnableMiniDump") is not null) return;
        string[] argv;
        try { argv = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0'); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }

        var env = new List<string?>();
        foreach (System.Collections.DictionaryEntry v in Environment.GetEnvironmentVariables())
            env.Add($"{v.Key}={v.Value}");
        env.Add($"{Variable}=1");
        env.Add("DOTNET_DbgEnableMiniDump=1");
        env.Add("DOTNET_EnableCrashReportOnly=1");
        env.Add($"DOTNET_DbgMiniDumpName={Path.Combine(reportFolder, CrashReportLog.FilePrefix)}%p");
        env.Add(null);
        _ = Execve("/proc/self/exe", [.. argv, null], [.. env]);
        problem($"Crash reports are off this run: the game could not restart itself with them ({Marshal.GetLastPInvokeError()}).");
    }

    [LibraryImport("libc", EntryPoint = "execve", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Execve(string path, string?[] argv, string?[] envp);
}
