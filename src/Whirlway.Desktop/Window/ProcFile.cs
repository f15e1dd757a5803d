namespace Whirlway.Desktop.Window;

/// <summary>The files in which the system tells of a running process.</summary>
internal static class ProcFile
{
    /// <summary>The file's text, or null where the process has gone.</summary>
    public static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
