using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (the session or terminal ending) ask the game to stop the way closing
/// the window does: the main loop sees <see cref="Requested"/>, leaves, saves and exits with 0. A second
/// signal of the same run is left to the system, so a game that no longer answers can still be stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly Action<string> _log;
    private int _received;
    private volatile bool _requested;

    public StopSignals(Action<string> log)
    {
        _log = log;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { /* this system has no such signal */ }
        }
    }

    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        _log($"Stopping on {context.Signal}: progress and settings are saved as when the window closes.");
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
