using System.ComponentModel;
using System.Diagnostics;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

sealed class Browser : ILinks
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"\"{address}\" is not a web address and was not opened.");
            return;
        }
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception problem)
        {
            EngineLog.Warning($"No browser could open {page}: {problem.Message}");
        }
    }
}
