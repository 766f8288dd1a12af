/*
 * Stores the value unboxed; each read of Target boxes a new copy.
 */
namespace Ivesta;

public abstract class Any<T>(T value) : TypedValue where T : struct
{
    private readonly T mTarget = value;

    public object Target => mTarget;
}
