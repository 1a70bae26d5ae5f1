using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace PimHoblins.Server;

/// <summary>
/// The SQLite file of everything that must last. Writes take turns and are on disk before they return;
/// reads have a connection of their own, so the network thread never waits behind a write.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "pim-hoblins.db";

    /// <summary>The file's header: it begins with the format's magic, and holds the user version big-endian at 60.</summary>
    private const int HeaderSize = 100;

    private const int UserVersionOffset = 60;
    private static readonly byte[] HeaderMagic = "SQLite format 3\0"u8.ToArray();

    private const string Setup = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;

        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            device_hash TEXT NOT NULL UNIQUE,
            platform_hash TEXT UNIQUE,
            display_name TEXT,
            name_key TEXT UNIQUE,
            progress TEXT NOT NULL,
            wins INTEGER AS (progress ->> 'Wins'));
        CREATE INDEX IF NOT EXISTS accounts_by_wins ON accounts (wins);

        CREATE TABLE IF NOT EXISTS sessions (
            hash TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_by_account ON sessions (account);

        CREATE TABLE IF NOT EXISTS friendships (
            asker TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            asked TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            accepted INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (asker, asked));
        CREATE INDEX IF NOT EXISTS friendships_by_asked ON friendships (asked);
        """;

    /// <summary>
    /// The changes that bring a file of an older server up to date, in order; the file's user version counts those done.
    /// Name keys were once of case alone, then of the compatibility form in simple upper case, then folded after the
    /// compatibility form had put the marks in order, which left some marks out of place.
    /// </summary>
    private static readonly Action<Sql>[] Upgrades = [NameKeys.Rework, NameKeys.Rework, NameKeys.Rework];

    private readonly Lock writing = new();
    private readonly Lock reading = new();
    private readonly SqliteConnection writer;
    private readonly SqliteConnection reader;

    /// <exception cref="ServerStartException">The folder or the file cannot be used.</exception>
    public Database(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        writer = new SqliteConnection(settings);
        reader = new SqliteConnection(settings);
        try
        {
            Directory.CreateDirectory(folder);
            RefuseNewerFile(path);
            writer.Open();

            // A log left by a server that was stopped short can hold a version that the header does not have yet.
            RefuseVersion(path, VersionOf(writer));
            new Sql(writer).Execute(Setup);
            Upgrade();
            reader.Open();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Dispose();
            throw new ServerStartException($"Cannot open the database {path}: {error.Message}", error);
        }
        catch (ServerStartException)
        {
            Dispose();
            throw;
        }
    }

    public T Read<T>(Func<Sql, T> query)
    {
        lock (reading)
        {
            return query(new Sql(reader));
        }
    }

    /// <summary>Runs the change as one transaction: when it throws, nothing of it is kept.</summary>
    public T Write<T>(Func<Sql, T> change)
    {
        lock (writing)
        {
            using var transaction = writer.BeginTransaction();
            var result = change(new Sql(writer));
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Empties the write-ahead log, which would otherwise keep old copies of deleted rows.</summary>
    public void ScrubDeletedRows()
    {
        lock (writing)
        {
            Read(_ => new Sql(writer).Execute("PRAGMA wal_checkpoint(TRUNCATE)"));
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            lock (reading)
            {
                reader.Dispose();
                writer.Dispose();
            }
        }
    }

    /// <summary>
    /// A newer server may have changed the file in ways that this one would undo or damage, so the version is read from
    /// the file's header as bytes, before SQLite opens it: that way nothing, no journal either, is written beside it.
    /// An empty file is a database not yet begun.
    /// </summary>
    private static void RefuseNewerFile(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        Span<byte> header = stackalloc byte[HeaderSize];
        int read;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            read = file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        }

        if (read == 0)
        {
            return;
        }

        if (read < HeaderSize || !header[..HeaderMagic.Length].SequenceEqual(HeaderMagic))
        {
            throw new ServerStartException($"Cannot open the database {path}: it is not an SQLite database.");
        }

        RefuseVersion(path, BinaryPrimitives.ReadInt32BigEndian(header[UserVersionOffset..]));
    }

    /// <summary>Versions below 0 are none that any server writes, and newer ones are not this server's to change.</summary>
    private static void RefuseVersion(string path, int done)
    {
        if (done < 0)
        {
            throw new ServerStartException(
                $"Cannot open the database {path}: its version, {done}, is below 0, which no server writes.");
        }

        if (done > Upgrades.Length)
        {
            throw new ServerStartException(
                $"Cannot open the database {path}: a newer server made it (version {done}; this one knows up to {Upgrades.Length}).");
        }
    }

    private static int VersionOf(SqliteConnection connection) =>
        int.Parse(new Sql(connection).Text("PRAGMA user_version")!, CultureInfo.InvariantCulture);

    /// <summary>Makes the changes that the file lacks, all in one transaction, so that a failure leaves it as it was.</summary>
    private void Upgrade()
    {
        var done = VersionOf(writer);
        if (done < Upgrades.Length)
        {
            Write(sql =>
            {
                Array.ForEach(Upgrades[done..], upgrade => upgrade(sql));
                return sql.Execute($"PRAGMA user_version = {Upgrades.Length}");
            });
        }
    }
}
