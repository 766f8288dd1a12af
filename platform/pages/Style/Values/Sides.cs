namespace Tava.Platform.Pages;

/// <summary>One value for each side of a box; the index runs clockwise from the top.</summary>
internal record struct Sides<T>(T Top, T Right, T Bottom, T Left)
{
    public Sides(T all)
        : this(all, all, all, all)
    {
    }

    public T this[int side]
    {
        readonly get => side switch { 0 => Top, 1 => Right, 2 => Bottom, _ => Left };
        set => this = side switch
        {
            0 => this with { Top = value },
            1 => this with { Right = value },
            2 => this with { Bottom = value },
            _ => this with { Left = value },
        };
    }
}
