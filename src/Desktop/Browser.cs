using System.Diagnostics;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Opens web pages in the player's browser. Only http and https addresses are passed on, and never through a shell,
/// so nothing in an address can run as a command.
/// </summary>
public static class Browser
{
    /// <summary>How to open the address on that system, or null for an address that is not a web page.</summary>
    public static ProcessStartInfo? Command(Uri address, DesktopSystem system)
    {
        if (!address.IsAbsoluteUri || !Application.IsWebAddress(address.AbsoluteUri, out var checkedAddress)) return null;
        var url = checkedAddress.AbsoluteUri;
        switch (system)
        {
            case DesktopSystem.Windows:
                // The system's own handler for web addresses; the address is the whole of what it is given.
                return new ProcessStartInfo(url) { UseShellExecute = true };
            case DesktopSystem.MacOS:
                return WithArgument("open", url);
            default:
                return WithArgument("xdg-open", url);
        }
    }

    static ProcessStartInfo WithArgument(string program, string url)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    public static void Open(Uri address, DesktopSystem system)
    {
        var command = Command(address, system);
        if (command is null) return;
        try
        {
            using var process = Process.Start(command);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Velmo could not open {command.ArgumentList.FirstOrDefault() ?? command.FileName}: {e.Message}");
        }
    }
}
