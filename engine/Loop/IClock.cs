namespace Brix;

public interface IClock
{
    /// <summary>Seconds since some fixed moment. Never goes back.</summary>
    double Seconds { get; }
}
