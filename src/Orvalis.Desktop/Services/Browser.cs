/*
 * Opens web addresses outside the game; an address that is refused or cannot be opened ends in a
 * log warning.
 */
using System.ComponentModel;
using System.Diagnostics;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

sealed class Browser : ILinks
{
    public void Open(string address)
    {
        if (!ILinks.IsWebAddress(address))
        {
            EngineLog.Warning($"\"{address}\" is not a web address and was not opened.");
            return;
        }
        try
        {
            // The shell would also start files and programs, so the check above has to come first.
            Process.Start(new ProcessStartInfo(new Uri(address).AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception problem)
        {
            EngineLog.Warning($"No browser could open {address}: {problem.Message}");
        }
    }
}
