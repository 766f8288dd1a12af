namespace Ivesta;

/// <summary>A number that a script has given an exact host type, where the parameter does not say which is meant.</summary>
public interface TypedValue
{
    object Target { get; }
}
