namespace Brix;

/// <summary>Work that ends in some later frame. A routine yields it to wait for that.</summary>
public interface IPending
{
    bool IsDone { get; }
}
