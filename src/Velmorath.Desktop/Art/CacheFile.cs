using System.IO.Hashing;
using Velmorath.Engine;

namespace Velmorath.Desktop;

/// <summary>
/// Files of made art in the cache folder: a header (magic, format version, the key of what was made
/// from), a body of the caller's, and a checksum of all before it. A file that is missing, damaged, too
/// large, of another format or another key is passed over (said in one line) and made again, never
/// trusted; a write goes to a temporary file renamed into place, so a run killed mid-write leaves no half
/// file under the real name. Only the files used last are kept.
/// </summary>
internal sealed class CacheFile(string folder, Log log)
{
    public const int FormatVersion = 2;

    /// <summary>Enough for every look at two densities and the icon.</summary>
    public const int Kept = 16;

    private const string Extension = ".art";

    /// <summary>Far above any scene's art at any density, far below what reading in one piece would make a burden.</summary>
    private const long MaxLength = 256L << 20;

    /// <summary>Bytes of the checksum that ends a file.</summary>
    private const int Checksum = 16;

    private static ReadOnlySpan<byte> Magic => "VLMRTHAC"u8;

    /// <summary>The file name for <paramref name="key"/>: one file per key.</summary>
    public static string NameOf(byte[] key) => Convert.ToHexStringLower(key.AsSpan(0, 12)) + Extension;

    /// <summary>What <paramref name="body"/> reads from the file kept for <paramref name="key"/>, or null when there is none fit to use.</summary>
    public T? TryRead<T>(byte[] key, Func<BinaryReader, T> body) where T : class
    {
        var path = Path.Combine(folder, NameOf(key));
        try
        {
            if (new FileInfo(path).Length > MaxLength) throw new InvalidDataException("larger than any art");
            var bytes = File.ReadAllBytes(path);
            var header = Magic.Length + sizeof(int) + key.Length;
            if (bytes.Length < header + Checksum) throw new EndOfStreamException();
            if (!bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) throw new InvalidDataException("not an art cache file");
            if (BitConverter.ToInt32(bytes, Magic.Length) is var version && version != FormatVersion) throw new InvalidDataException($"format {version}, not {FormatVersion}");
            if (!bytes.AsSpan(Magic.Length + sizeof(int), key.Length).SequenceEqual(key)) throw new InvalidDataException("made from other art");
            // Deflated pixels carry no check of their own: a changed byte could inflate to other pixels.
            var sealedLength = bytes.Length - Checksum;
            if (!XxHash128.Hash(bytes.AsSpan(0, sealedLength)).AsSpan().SequenceEqual(bytes.AsSpan(sealedLength))) throw new InvalidDataException("its checksum does not match");
            using var stream = new MemoryStream(bytes, header, sealedLength - header, writable: false);
            using var reader = new BinaryReader(stream);
            var made = body(reader);
            if (stream.Position != stream.Length) throw new InvalidDataException("bytes after its end");
            // Kept files are pruned by age of use.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return made;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or OverflowException)
        {
            log.Warning($"art cache: {path} is passed over ({Reason(ex)}); the art is made again");
            return null;
        }
    }

    /// <summary>Keeps what <paramref name="body"/> writes under <paramref name="key"/>; a cache that cannot be written is said once and done without.</summary>
    public void Write(byte[] key, Action<BinaryWriter> body)
    {
        var path = Path.Combine(folder, NameOf(key));
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using var content = new MemoryStream();
            using (var writer = new BinaryWriter(content, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(key);
                body(writer);
            }
            var bytes = content.GetBuffer().AsSpan(0, (int)content.Length);
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Write(XxHash128.Hash(bytes));
            }
            File.Move(temporary, path, overwrite: true);
            Prune();
        }
        // A file grown past what the disk or the process may hold (EFBIG) comes as an ArgumentOutOfRangeException.
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            log.Warning($"art cache: {path} could not be written ({ex.Message}); the art will be made again next time");
            TryDelete(temporary);
        }
    }

    /// <summary>Leaves the files used last, and no temporary file older than a run could take.</summary>
    private void Prune()
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc).Skip(Kept);
        var stale = new DirectoryInfo(folder).GetFiles("*" + Extension + ".*.tmp").Where(f => f.LastWriteTimeUtc < DateTime.UtcNow.AddHours(-1));
        foreach (var file in files.Concat(stale)) TryDelete(file.FullName);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Another copy of the program may hold it; the next prune tries again.
        }
    }

    private static string Reason(Exception ex) => ex is EndOfStreamException ? "cut short" : ex.Message;
}
