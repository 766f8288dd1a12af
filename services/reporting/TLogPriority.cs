/*
 * Ranks messages for TLog; at level None (4) even Error (3) is dropped.
 */
namespace KVR;

public enum TLogPriority
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    None = 4,
}
