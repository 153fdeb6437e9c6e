using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>The crash test of the command line: a real fault in native code, so the crash report can be seen working.</summary>
internal static partial class NativeFault
{
    public const string LogLine = "Crash test: a native fault is forced now.";

    public static void Now(Action<string> log)
    {
        log(LogLine);
        _ = Length(0);
    }

    [LibraryImport("libc", EntryPoint = "strlen")]
    private static partial nint Length(nint text);
}
