/*
 * Keeps drawn pictures between runs as zlib-compressed files, each behind a 48-byte header that
 * lets a later read prove the pixels are intact. Write hands the work to a pool task, where
 * WriteNow encodes the raster and moves it into place; Read runs on the caller's thread and
 * deletes a file that Decode rejects. The list of pending tasks is the only state that changes,
 * guarded by its lock, and Flush waits on a copy of it. Most I/O and access errors end as a null
 * result or a logged warning, since a picture can be drawn again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Rasters on disk, one compressed file per picture and scale. A file that is short, of another size,
/// or whose pixels do not match their checksum is deleted and drawn again: a damaged cache costs time,
/// never a wrong picture. Files are written under a temporary name and moved into place.
/// </summary>
public sealed class DiskRasterStore : IRasterStore
{
    private const uint Magic = 0x3152484C; // "LHR1"
    /// <summary>
    /// Magic at 0, width at 4, height at 8, payload length at 12 and the SHA-256 of the raw pixels
    /// at 16..48, so the payload starts at 48. Encode and Decode both rely on these offsets.
    /// </summary>
    private const int HeaderSize = 4 + 4 + 4 + 4 + 32;
    public const int MaxSide = 8192;

    private readonly string _folder;
    private readonly GameLog? _log;
    private readonly Lock _pendingGate = new();
    private readonly List<Task> _pending = new();

    public DiskRasterStore(string folder, GameLog? log = null)
    {
        _folder = folder;
        _log = log;
    }

    public string Folder => _folder;

    public RasterImage? Read(string key, int width, int height)
    {
        var path = PathOf(key);
        byte[] file;
        try
        {
            // A missing or unreadable file returns null and is left alone; only content that was
            // read and then rejected is deleted below.
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var raster = Decode(file, width, height);
        if (raster is null)
        {
            _log?.Once("raster-cache-bad:" + key, LogLevel.Warning, $"Picture cache: {path} is damaged or stale; drawing it again");
            TryDelete(path);
        }
        return raster;
    }

    public void Write(string key, RasterImage raster)
    {
        // Encode reads the pixels on a pool thread after this method has returned, so the raster
        // must not be changed in the meantime.
        var task = Task.Run(() => WriteNow(key, raster));
        lock (_pendingGate)
        {
            // Finished tasks are dropped at each write, which keeps the list from growing for the
            // whole run.
            _pending.RemoveAll(t => t.IsCompleted);
            _pending.Add(task);
        }
    }

    /// <summary>Waits for writes still running (tests, and the host before it exits).</summary>
    public void Flush()
    {
        Task[] tasks;
        // The lock covers only the copy, so other threads can still queue writes during the wait;
        // those are not waited for.
        lock (_pendingGate) tasks = _pending.ToArray();
        Task.WaitAll(tasks, TimeSpan.FromSeconds(10));
    }

    /// <summary>Deletes the oldest files while the folder holds more than <paramref name="maxBytes"/>.</summary>
    public void Trim(long maxBytes)
    {
        try
        {
            if (!Directory.Exists(_folder)) return;
            var files = new DirectoryInfo(_folder).GetFiles("*.raster").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
            long total = 0;
            // Sizes add up from the newest file, and deleted ones still count. With a limit of 100
            // and sizes 60, 30, 20, 5 the totals are 60, 90, 110, 115, so the last two go.
            foreach (var f in files)
            {
                total += f.Length;
                if (total > maxBytes) TryDelete(f.FullName);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Picture cache: could not trim {_folder}: {ex.Message}");
        }
    }

    internal static byte[] Encode(RasterImage raster)
    {
        using var body = new MemoryStream();
        // The compressor must be disposed before ToArray, because that writes out its last block;
        // leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(body, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raster.Rgba);
        var payload = body.ToArray();
        var file = new byte[HeaderSize + payload.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], raster.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], raster.Height);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], payload.Length);
        SHA256.HashData(raster.Rgba, span[16..48]);
        payload.CopyTo(span[HeaderSize..]);
        return file;
    }

    internal static RasterImage? Decode(byte[] file, int width, int height)
    {
        // The side limit also keeps the buffer size within an int: 8192 * 8192 * 4 is 268,435,456
        // bytes.
        if (file.Length < HeaderSize || width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) return null;
        var span = file.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != width || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != height) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(span[12..]) != file.Length - HeaderSize) return null;
        var rgba = new byte[width * height * 4];
        try
        {
            using var z = new ZLibStream(new MemoryStream(file, HeaderSize, file.Length - HeaderSize), CompressionMode.Decompress);
            int read = 0;
            // One Read may return fewer bytes than asked for, so it repeats until the buffer is
            // full; an early end means the data is short.
            while (read < rgba.Length)
            {
                int n = z.Read(rgba, read, rgba.Length - read);
                if (n == 0) return null;
                read += n;
            }
            // Data left over after the expected pixels is rejected too.
            if (z.ReadByte() != -1) return null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(rgba, hash);
        return hash.SequenceEqual(span[16..48]) ? new RasterImage(width, height, rgba) : null;
    }

    private void WriteNow(string key, RasterImage raster)
    {
        var path = PathOf(key);
        // Process and thread id keep simultaneous writers of one key off each other's temporary
        // file, and the .tmp ending keeps it out of Trim's "*.raster" search.
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(temp, Encode(raster));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Once("raster-cache-write", LogLevel.Warning, $"Picture cache: cannot write into {_folder}: {ex.Message}; pictures are drawn again next time");
            TryDelete(temp);
        }
    }

    private string PathOf(string key)
    {
        // Keys are made by the picture code from hashes and numbers; anything else is refused outright.
        foreach (var c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) throw new ArgumentException($"bad raster key '{key}'", nameof(key));
        return Path.Combine(_folder, key + ".raster");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
