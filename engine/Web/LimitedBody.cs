namespace Brix;

/// <summary>
/// Reads what a server sends up to a limit, so that one that sends without end cannot take the process's memory. What came
/// of a piece past its limit is let go.
/// </summary>
public static class LimitedBody
{
    private const int PieceSize = 81920;

    private static readonly CollectionPace Pace = new(new SystemClock());

    /// <summary>The whole body, from its start; null when it is larger than the limit, by the length it announces or by what came.</summary>
    /// <remarks>A read that fails or is cancelled lets go of what had come.</remarks>
    public static async Task<MemoryStream?> ReadAsync(HttpContent content, int largestBytes, CancellationToken cancel = default)
    {
        if (content.Headers.ContentLength > largestBytes)
            return null;

        var body = new MemoryStream();
        try
        {
            await using Stream stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            byte[] piece = new byte[PieceSize];
            for (int read; (read = await stream.ReadAsync(piece, cancel).ConfigureAwait(false)) > 0;)
            {
                if (body.Length + read > largestBytes)
                {
                    LetGo(body);
                    return null;
                }

                body.Write(piece, 0, read);
            }
        }
        catch (Exception)
        {
            LetGo(body);
            throw;
        }

        body.Position = 0;
        return body;
    }

    /// <summary>
    /// Empties a piece that is not wanted down to its last byte of capacity. After a large one, now and then, the memory that
    /// the collector then holds free is handed back to the system, so that the process is left no larger than before.
    /// </summary>
    /// <remarks>
    /// The stream itself may well live on until the method that read it has returned, whatever it set its variable to, so
    /// its buffer is taken from it here. Without a collection the freed memory stays with the process until some later one
    /// decides to return it, which in a quiet game may be never.
    /// </remarks>
    public static void LetGo(MemoryStream piece) => LetGo(piece, Pace);

    /// <returns>Whether it collected.</returns>
    internal static bool LetGo(MemoryStream piece, CollectionPace pace)
    {
        long held = piece.Capacity;
        piece.SetLength(0);
        piece.Capacity = 0;
        if (!pace.Allows(held))
            return false;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
