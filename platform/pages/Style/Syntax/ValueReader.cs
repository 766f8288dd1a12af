namespace Tava.Platform.Pages;

/// <summary>A cursor over the tokens of one value. A read that fails takes nothing.</summary>
internal sealed class ValueReader(List<Token> tokens, Func<string, string?> resolveUrl)
{
    public int Position { get; set; }

    public bool AtEnd => Position >= tokens.Count;

    public Token Next => AtEnd ? new(TokenKind.End, "") : tokens[Position];

    public bool Word(string word) => Skip(Next.Is(TokenKind.Word, word));

    public bool Symbol(string symbol) => Skip(Next.Is(TokenKind.Symbol, symbol));

    public Token? Take(TokenKind kind) => Skip(Next.Kind == kind) ? tokens[Position - 1] : null;

    /// <summary>A number with exactly this unit.</summary>
    public float? Number(string unit = "", float least = float.MinValue) =>
        Skip(Next.Is(TokenKind.Number, unit) && Next.Number >= least) ? tokens[Position - 1].Number : null;

    /// <summary>What the next word stands for in the table.</summary>
    public T? Keyword<T>(IReadOnlyDictionary<string, T> table)
        where T : struct =>
        Next.Kind == TokenKind.Word && Skip(table.TryGetValue(Next.Text.ToLowerInvariant(), out T value)) ? value : null;

    /// <summary>Reads a call, given its name in lower case and its arguments, which must all be used.</summary>
    public T? Function<T>(Func<string, ValueReader, T?> read)
        where T : class
    {
        if (Next.Arguments is not { } inside)
            return null;

        var arguments = new ValueReader(inside, resolveUrl);
        T? result = read(Next.Text.ToLowerInvariant(), arguments);
        return Skip(result is not null && arguments.AtEnd) ? result : null;
    }

    /// <summary>Reads a value of several tokens, and goes back to its start if that fails half way.</summary>
    public T? Attempt<T>(Func<ValueReader, T?> read)
        where T : class
    {
        int start = Position;
        T? result = read(this);
        if (result is null)
            Position = start;
        return result;
    }

    /// <summary>Reads values for as long as there are any, with or without a symbol between them.</summary>
    public List<T> Many<T>(Func<ValueReader, T?> read, int most = int.MaxValue, string? separator = null)
        where T : class
    {
        List<T> values = [];
        while (values.Count < most && Attempt(Separated) is { } value)
            values.Add(value);
        return values;

        T? Separated(ValueReader reader) => values.Count == 0 || separator is null || Symbol(separator) ? read(reader) : null;
    }

    /// <summary>One to four values, spread over the sides in the usual way.</summary>
    public T[]? Sides<T>(Func<ValueReader, T?> read)
        where T : class => Many(read, 4) switch
        {
            [var all] => [all, all, all, all],
            [var vertical, var horizontal] => [vertical, horizontal, vertical, horizontal],
            [var top, var horizontal, var bottom] => [top, horizontal, bottom, horizontal],
            [_, _, _, _] each => [.. each],
            _ => null,
        };

    public string? Resolve(string url) => url.Length == 0 ? null : resolveUrl(url);

    private bool Skip(bool matches)
    {
        if (matches)
            Position++;
        return matches;
    }
}
