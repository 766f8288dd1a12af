using System.Runtime.CompilerServices;

namespace Ivesta;

/// <summary>Compares objects by identity alone, whatever equality their classes define.</summary>
internal sealed class ReferenceEqualsComparer : IEqualityComparer<object>
{
    public static readonly ReferenceEqualsComparer Instance = new();

    public new bool Equals(object? x, object? y) => ReferenceEquals(x, y);

    public int GetHashCode(object obj) => RuntimeHelpers.GetHashCode(obj);
}
