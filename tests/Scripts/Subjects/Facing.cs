/*
 * Gives Meter an enum property type; North is 0 and East 1.
 */
namespace Tava.Tests.Scripts;

public enum Facing
{
    North,
    East,
}
