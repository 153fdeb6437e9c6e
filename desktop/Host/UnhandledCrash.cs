namespace Hornwick.Desktop.Host;

/// <summary>An exception nothing caught ends the game; its stack and the last log lines go to the log first.</summary>
internal static class UnhandledCrash
{
    private static HostLog? _log;

    /// <summary>One handler per process; a later session takes over the log it writes to.</summary>
    public static void Install(HostLog log)
    {
        if (Interlocked.Exchange(ref _log, log) is null) AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        if (_log is not { } log) return;
        var last = log.LastLines();
        log.Write($"Crash: an exception nothing caught ends the game: {e.ExceptionObject}");
        log.Write("Crash: the last lines logged before it: " + string.Join(" | ", last));
    }
}
