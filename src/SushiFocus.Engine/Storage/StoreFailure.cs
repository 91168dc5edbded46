using Microsoft.Data.Sqlite;

namespace SushiFocus.Engine.Storage;

/// <summary>Tells the failures of the preference file apart: only a damaged file may be moved aside.</summary>
public static class StoreFailure
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Any failure of the file or its folder that the store absorbs instead of throwing.</summary>
    public static bool IsStoreFailure(Exception e) =>
        e is SqliteException or InvalidOperationException or ObjectDisposedException or IOException
            or UnauthorizedAccessException or InvalidDataException;

    /// <summary>
    /// Corrupt pages, not a database, a failed integrity check or a foreign table. A full disk, a file that
    /// cannot be opened, is read-only or is locked is healthy and is not this.
    /// </summary>
    public static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };
}
