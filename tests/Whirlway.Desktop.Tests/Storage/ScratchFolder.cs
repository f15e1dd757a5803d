using Whirlway.Desktop.Storage;

namespace Whirlway.Desktop.Tests.Storage;

/// <summary>An open data folder that is deleted afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public DataFolder Data { get; } = DataFolder.Open(Directory.CreateTempSubdirectory("whirlway-").FullName);

    public void Dispose()
    {
        Data.Dispose();
        Directory.Delete(Data.Location, recursive: true);
    }
}
