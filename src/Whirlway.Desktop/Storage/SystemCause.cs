using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Whirlway.Desktop.Storage;

/// <summary>
/// What the system said of the database's last failure to read or write a file. The database calls each of them a failure of input
/// and output, so that to it a file the player may not write, such as one made immutable, looks the same as a full disk.
/// </summary>
internal static partial class SystemCause
{
    private const string MainDatabase = "main";
    private const int NotPermitted = 1, AccessDenied = 13, NoSpace = 28, ReadOnlySystem = 30;
    private const int LinuxOverQuota = 122, MacOverQuota = 69;
    private const int WindowsAccessDenied = 5, WindowsWriteProtected = 19, WindowsHandleDiskFull = 39, WindowsDiskFull = 112;

    /// <summary>
    /// Runs work on an open connection; a failure of input and output that the system says was refused or out of room is told as
    /// such.
    /// </summary>
    public static T Told<T>(SqliteConnection connection, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException error) when (error.SqliteErrorCode == SQLITE_IOERR && Of(connection) is { } cause)
        {
            throw new SqliteException(error.Message, cause, error.SqliteExtendedErrorCode);
        }
    }

    public static void Told(SqliteConnection connection, Action work) => Told(connection, () =>
    {
        work();
        return true;
    });

    /// <summary>The result that says what the system said, or null where its word adds nothing.</summary>
    private static int? Of(SqliteConnection connection)
    {
        if (connection.Handle is not { IsInvalid: false } handle)
        {
            return null;
        }

        // The system would not let the file be opened for writing, so the database opened it only to read, and then failed to
        // take the lock that writing needs: the file is out of reach, however the system put it.
        if (sqlite3_db_readonly(handle, MainDatabase) == 1)
        {
            return SQLITE_PERM;
        }

        int number;
        try
        {
            number = SystemErrorNumber(handle.DangerousGetHandle());
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        return OperatingSystem.IsWindows()
            ? number switch
            {
                WindowsAccessDenied or WindowsWriteProtected => SQLITE_PERM,
                WindowsHandleDiskFull or WindowsDiskFull => SQLITE_FULL,
                _ => null,
            }
            : number switch
            {
                NotPermitted or AccessDenied or ReadOnlySystem => SQLITE_PERM,
                NoSpace => SQLITE_FULL,
                LinuxOverQuota when OperatingSystem.IsLinux() => SQLITE_FULL,
                MacOverQuota when OperatingSystem.IsMacOS() => SQLITE_FULL,
                _ => null,
            };
    }

    [LibraryImport("e_sqlite3", EntryPoint = "sqlite3_system_errno")]
    private static partial int SystemErrorNumber(IntPtr database);
}
