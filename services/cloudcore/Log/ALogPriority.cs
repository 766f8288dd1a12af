/*
 * Numbers log priorities for the library, which receives them as plain integers.
 */
namespace Quorix;

public enum ALogPriority
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Event = 3,
    Error = 4,
    None = 5,
}
