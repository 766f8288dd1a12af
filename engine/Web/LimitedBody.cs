namespace Brix;

/// <summary>
/// Reads what a server sends up to a limit of its own, and within the budget that every body being received shares, so
/// that neither one server that sends without end nor many at once can take the process's memory. Each piece is charged
/// before a byte is read into it, whatever the server announced and however far its content is unpacked.
/// </summary>
public static class LimitedBody
{
    /// <summary>The whole body; null when it is larger than the limit, by the length it announces or by what came.</summary>
    /// <remarks>A read that fails or is cancelled lets go of what had come.</remarks>
    /// <exception cref="InvalidDataException">The bodies being received at once would pass their budget.</exception>
    public static Task<byte[]?> ReadAsync(HttpContent content, int largestBytes, CancellationToken cancel = default) =>
        ReadAsync(content, largestBytes, ReceiveBudget.Bodies, PiecePool.Shared, cancel);

    /// <inheritdoc cref="ReadAsync(HttpContent, int, CancellationToken)"/>
    internal static async Task<byte[]?> ReadAsync(
        HttpContent content, int largestBytes, ReceiveBudget budget, PiecePool pool, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > largestBytes)
            return null;

        using var body = new ReceivedPieces(budget, pool);
        await using Stream stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        while (true)
        {
            Memory<byte> room = body.Room();
            if (room.IsEmpty)
                throw Refused(budget);

            int read = await stream.ReadAsync(room, cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            body.Filled(read);
            if (body.Length > largestBytes)
                return null;
        }

        return body.HandOver() ?? throw Refused(budget);
    }

    private static InvalidDataException Refused(ReceiveBudget budget)
    {
        string text = $"The answers being received at once would hold more than {budget.Bytes >> 20} MB, so one was refused. Others refused within a minute are not told of.";
        if (budget.IsToldOfRefusal())
            EngineConsole.Warn(text);
        return new InvalidDataException(text);
    }
}
