namespace Brix;

/// <summary>Careful file handling, for names that come from outside and data that must not be lost.</summary>
public static class Files
{
    /// <summary>Whether this is the file system refusing, as opposed to a fault in the code.</summary>
    public static bool IsFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>The full path of a name below the folder, or null when the name would lead anywhere else.</summary>
    public static string? Inside(string folder, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\0') || Path.IsPathRooted(name))
            return null;

        string root = Path.GetFullPath(folder + Path.DirectorySeparatorChar);
        string path = Path.GetFullPath(name.Replace('\\', '/'), root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>The whole file, refused before a byte of it is taken when it is longer than a file of its kind may be.</summary>
    /// <exception cref="IOException">The file cannot be read, or holds more than <paramref name="mostBytes"/>.</exception>
    public static byte[] ReadAtMost(string path, int mostBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (!stream.CanSeek)
            return ReadStreamAtMost(path, stream, mostBytes);

        long length = stream.Length;
        if (length > mostBytes)
            throw TooLong(path, $"holds {length} bytes", mostBytes);

        // Taken as long as it was when opened; one that shrinks meanwhile ends the read with an error.
        byte[] bytes = GC.AllocateUninitializedArray<byte>((int)length);
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>As <see cref="ReadAtMost"/>, as text, in the encoding that its byte order mark names, or else UTF-8.</summary>
    /// <exception cref="IOException">The file cannot be read, or holds more than <paramref name="mostBytes"/>.</exception>
    public static string ReadTextAtMost(string path, int mostBytes) => TextAsset.Decode(ReadAtMost(path, mostBytes));

    // A pipe or a device has no length to tell beforehand, so it is counted as it comes.
    private static byte[] ReadStreamAtMost(string path, Stream stream, int mostBytes)
    {
        using var bytes = new MemoryStream();
        byte[] piece = new byte[64 << 10];
        for (int read; (read = stream.Read(piece)) > 0;)
        {
            if (bytes.Length + read > mostBytes)
                throw TooLong(path, "goes on", mostBytes);
            bytes.Write(piece, 0, read);
        }

        return bytes.ToArray();
    }

    private static IOException TooLong(string path, string what, int mostBytes) =>
        new($"'{path}' {what}, more than the {mostBytes} bytes that a file of its kind may hold, so it was not read.");

    /// <summary>Writes the file so that, however the process ends, it holds either its old bytes or all of the new.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".new";

        // Held exclusively until it has its final name, so that a second process cannot write into the same draft.
        using var stream = new FileStream(draft, FileMode.Create, FileAccess.Write,
            OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None, bufferSize: 0);
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A draft that cannot take the file's place is of no use, and on a full disk it holds what space is left.
            DeleteIfPossible(draft);
            throw;
        }
    }

    private static void DeleteIfPossible(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsFailure(failure))
        {
            // The next write of the file replaces it.
        }
    }
}
