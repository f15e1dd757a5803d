using System.ComponentModel;
using System.Diagnostics;
using Whirlway.Game.Shell.Services;

namespace Whirlway.Desktop.Services;

/// <summary>Hands web pages to the desktop. It would as gladly run a file, so only http and https get that far.</summary>
public sealed class SystemBrowser : IBrowser
{
    public bool Open(Uri page)
    {
        if (page is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
        {
            return false;
        }

        try
        {
            using var browser = Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
