using System.Buffers.Binary;

namespace Zidir.Engine.Storage;

/// <summary>
/// The journal ("-wal") and its index ("-shm") beside the store file. Opening the store replays a
/// journal into the database, so before the first open a journal is checked (a header that is not
/// a journal's, or one with no database, is never the store's) and the files are copied as found,
/// to be kept aside unchanged should the replayed store prove unusable.
/// </summary>
static class JournalFiles
{
    public const string Wal = "-wal", Shm = "-shm";
    public static readonly string[] Parts = ["", Wal, Shm];

    const string AsFound = ".as-found";
    const int HeaderSize = 32;
    const uint MagicLittleEndian = 0x377f0682, MagicBigEndian = 0x377f0683, FormatVersion = 3007000;

    /// <summary>Why the -wal beside <paramref name="path"/> cannot be its journal; null when it can, or when there is none.</summary>
    public static string? Misfit(string path)
    {
        var wal = new FileInfo(path + Wal);
        if (!wal.Exists || wal.Length == 0) return null;
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return "there is no database beside it";

        Span<byte> h = stackalloc byte[HeaderSize];
        using (var f = OpenShared(wal.FullName))
            if (f.ReadAtLeast(h, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return "it is shorter than a journal header";
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(h);
        if (magic is not (MagicLittleEndian or MagicBigEndian)) return "it does not start as a journal";
        if (BinaryPrimitives.ReadUInt32BigEndian(h[4..]) != FormatVersion) return "its format version is unknown";
        if (!HeaderChecksumHolds(h, bigEndian: magic == MagicBigEndian)) return "its header checksum is wrong";
        uint pageSize = BinaryPrimitives.ReadUInt32BigEndian(h[8..]);
        int dbPageSize = DatabasePageSize(path);
        if (dbPageSize != 0 && pageSize != dbPageSize) return $"its pages are {pageSize} bytes and the database's {dbPageSize}";
        return null;
    }

    /// <summary>
    /// Copies the store's files beside them when a journal is there to be replayed, and returns the
    /// name the copies go by (their parts added to it), or null when there is no journal: without
    /// one, opening and checking leaves the file as it is.
    /// </summary>
    public static string? KeepAsFound(string path)
    {
        Discard(path);
        var wal = new FileInfo(path + Wal);
        if (!wal.Exists || wal.Length == 0) return null;
        string copy = path + AsFound;
        foreach (string part in Parts)
            if (File.Exists(path + part)) File.Copy(path + part, copy + part, overwrite: false);
        return copy;
    }

    /// <summary>Deletes the copies made by <see cref="KeepAsFound"/> (also ones left by a run that stopped midway).</summary>
    public static void Discard(string path) => Delete(path + AsFound);

    /// <summary>Deletes the store file <paramref name="path"/> with its journal and index.</summary>
    public static void Delete(string path)
    {
        foreach (string part in Parts) File.Delete(path + part);
    }

    // The header's checksum covers its first 24 bytes, read as 32-bit words in the order the magic names.
    static bool HeaderChecksumHolds(ReadOnlySpan<byte> h, bool bigEndian)
    {
        uint s1 = 0, s2 = 0;
        for (int i = 0; i < 24; i += 8)
        {
            s1 += Word(h[i..], bigEndian) + s2;
            s2 += Word(h[(i + 4)..], bigEndian) + s1;
        }
        return s1 == BinaryPrimitives.ReadUInt32BigEndian(h[24..]) && s2 == BinaryPrimitives.ReadUInt32BigEndian(h[28..]);
    }

    static uint Word(ReadOnlySpan<byte> b, bool bigEndian) =>
        bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(b) : BinaryPrimitives.ReadUInt32LittleEndian(b);

    // The page size in the database header, or 0 when the file has no such header (the store check then speaks).
    static int DatabasePageSize(string path)
    {
        Span<byte> h = stackalloc byte[18];
        using (var f = OpenShared(path))
            if (f.ReadAtLeast(h, h.Length, throwOnEndOfStream: false) < h.Length) return 0;
        if (!h[..16].SequenceEqual("SQLite format 3\0"u8)) return 0;
        int size = BinaryPrimitives.ReadUInt16BigEndian(h[16..]);
        return size == 1 ? 65536 : size;
    }

    static FileStream OpenShared(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
}
