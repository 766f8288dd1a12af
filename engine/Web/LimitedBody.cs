namespace Brix;

/// <summary>
/// Reads what a server sends up to a limit, so that one that sends without end cannot take the process's memory. What came
/// of a piece past its limit is let go, and the memory it took is handed back to the system.
/// </summary>
public static class LimitedBody
{
    private const int PieceSize = 81920;

    /// <summary>The whole body, from its start; null when it is larger than the limit, by the length it announces or by what came.</summary>
    public static async Task<MemoryStream?> ReadAsync(HttpContent content, int largestBytes, CancellationToken cancel = default)
    {
        if (content.Headers.ContentLength > largestBytes)
            return null;

        var body = new MemoryStream();
        await using Stream stream = await content.ReadAsStreamAsync(cancel);
        byte[] piece = new byte[PieceSize];
        for (int read; (read = await stream.ReadAsync(piece, cancel)) > 0;)
        {
            if (body.Length + read > largestBytes)
            {
                LetGo(body);
                return null;
            }

            body.Write(piece, 0, read);
        }

        body.Position = 0;
        return body;
    }

    /// <summary>
    /// Empties a piece that passed its limit down to its last byte of capacity, and hands the memory that the collector then
    /// holds free back to the system, so that the process is left no larger than before.
    /// </summary>
    /// <remarks>
    /// The stream itself may well live on until the method that read it has returned, whatever it set its variable to, so
    /// its buffer is taken from it here. Without the collection the freed memory stays with the process until some later
    /// one decides to return it, which in a quiet game may be never. It stops every thread for a moment, on the rare
    /// occasion that a limit is passed.
    /// </remarks>
    public static void LetGo(MemoryStream piece)
    {
        piece.SetLength(0);
        piece.Capacity = 0;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
