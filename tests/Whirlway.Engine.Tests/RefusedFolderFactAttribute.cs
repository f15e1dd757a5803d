namespace Whirlway.Engine.Tests;

/// <summary>A test of a folder that may not be searched, run only where a folder's mode can refuse this user.</summary>
public sealed class RefusedFolderFactAttribute : FactAttribute
{
    public RefusedFolderFactAttribute()
    {
        if (!Damaged.CanRefuseFolders)
        {
            Skip = "Every folder may be searched here, whatever its mode: the tests run as the superuser.";
        }
    }
}
