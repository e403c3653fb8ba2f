using System.IO.Compression;

namespace Tarvelle.Game;

/// <summary>
/// The zip archive of one quality's pictures. Any thread may use it; a close or a reopen waits for a read in progress.
/// An archive that won't open is only a warning here, since it may not be downloaded yet.
/// </summary>
internal sealed class PanoramaArchive
{
    /// <summary>Far more than any picture file, and keeps a hostile entry from claiming all memory.</summary>
    private const long LargestEntry = 256 << 20;

    private readonly Lock gate = new();
    private ZipArchive? zip;

    /// <summary>Why the file that the last attempt found could not be opened as an archive; null if it was no such file.</summary>
    private string? damage;

    /// <summary>Empty for a quality that has no archive.</summary>
    public string zipArhivePathName { get; private set; } = "";

    /// <summary>Closes the archive; the next read opens this one.</summary>
    public void Select(string path)
    {
        lock (gate)
        {
            Close();
            zipArhivePathName = path;
        }
    }

    public void Reopen()
    {
        lock (gate)
        {
            Close();
            damage = null;
            if (!File.Exists(zipArhivePathName))
            {
                Log.Warning($"File [{zipArhivePathName}] not exist");
                return;
            }
            try
            {
                zip = ZipFile.OpenRead(zipArhivePathName);
                Log.Info($"open images arhive [{zipArhivePathName}]");
            }
            catch (Exception exception)
                when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"open images arhive [{zipArhivePathName}] failed. {exception.Message}");
                if (exception is InvalidDataException)
                    damage = $"It is no archive: {exception.Message}";
            }
        }
    }

    public void Close()
    {
        lock (gate)
        {
            if (zip is null)
                return;
            Log.Info($"close images arhive [{zipArhivePathName}]");
            zip.Dispose();
            zip = null;
        }
    }

    /// <summary>The picture of that name, whatever its case; the one in the language's folder if there is one.</summary>
    /// <exception cref="FileNotFoundException">The archive or the picture is missing.</exception>
    /// <exception cref="InvalidDataException">The archive is damaged, or is no archive.</exception>
    public byte[] Read(string name, string? language)
    {
        lock (gate)
        {
            if (zip is null)
                Reopen();
            if (zip is null && damage is not null)
                throw new InvalidDataException(damage);
            if (zip is null)
                throw new FileNotFoundException($"images archive [{zipArhivePathName}] not opened");
            var entry =
                Find(zip, name, language)
                ?? throw new FileNotFoundException($"image [{name}] in archive [{zipArhivePathName}] not found");
            if (entry.Length > LargestEntry)
                throw new InvalidDataException($"It claims to be {entry.Length} bytes long");
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    // The root comes before "any folder", or the order of the entries could bring up another language's variant.
    private static ZipArchiveEntry? Find(ZipArchive zip, string name, string? language)
    {
        return First(path => IsSame(path, $"{language}/{name}"))
            ?? First(path => IsSame(path, name))
            ?? First(path => IsSame(path[(path.LastIndexOf('/') + 1)..], name));

        ZipArchiveEntry? First(Func<string, bool> matches) =>
            zip.Entries.FirstOrDefault(entry => matches(entry.FullName.Replace('\\', '/')));

        static bool IsSame(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
    }
}
