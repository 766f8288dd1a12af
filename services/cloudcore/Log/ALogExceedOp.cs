namespace Quorix;

/// <summary>What the library does with a log file that has reached its limit.</summary>
public enum ALogExceedOp
{
    FileDelete = 0,
    NoAppend = 1,
}
