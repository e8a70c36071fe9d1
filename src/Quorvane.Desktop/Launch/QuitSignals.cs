using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>Makes Ctrl+C, a closed terminal and the system's request to end as orderly as closing the window.</summary>
internal sealed class QuitSignals : IDisposable
{
    // A game that has not ended this long after the first signal is stuck, and the next one ends it the hard way.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly Stopwatch mSinceFirst = new();
    private readonly PosixSignalRegistration[] mRegistrations;

    /// <param name="requestQuit">Called on another thread.</param>
    public QuitSignals(Action requestQuit)
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        mRegistrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, context =>
        {
            mSinceFirst.Start();
            context.Cancel = mSinceFirst.Elapsed < Patience;
            requestQuit();
        }));
    }

    public void Dispose() => Array.ForEach(mRegistrations, registration => registration.Dispose());
}
