/*
 * Keeps each page asked for and reports success, without opening a real browser.
 */
using Whirlway.Game.Shell.Services;

namespace Whirlway.Game.Tests;

public sealed class RecordingBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public bool Open(Uri page)
    {
        Opened.Add(page);
        return true;
    }
}
