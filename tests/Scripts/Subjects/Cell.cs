/*
 * Bump changes the struct in place, so tests can tell a copy from the original.
 */
namespace Tava.Tests.Scripts;

public struct Cell
{
    public int Value;

    public void Bump() => Value++;
}
