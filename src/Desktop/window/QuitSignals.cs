using System.Runtime.InteropServices;

namespace Velkaris.Desktop;

/// <summary>Makes Ctrl+C and a polite kill end the game as closing the window does, with a save.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit),
    ];

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private static void Quit(PosixSignalContext signal)
    {
        // A second signal is not held back, in case the game hangs.
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }
}
