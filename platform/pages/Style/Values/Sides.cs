using System.Diagnostics.CodeAnalysis;

namespace Tava.Platform.Pages;

/// <summary>One value for each side of a box; the index runs clockwise from the top.</summary>
internal record struct Sides<T>(T Top, T Right, T Bottom, T Left)
{
    public T Top = Top, Right = Right, Bottom = Bottom, Left = Left;

    public Sides(T all)
        : this(all, all, all, all)
    {
    }

    [UnscopedRef]
    public ref T this[int side] => ref side == 0 ? ref Top : ref side == 1 ? ref Right : ref side == 2 ? ref Bottom : ref Left;
}
