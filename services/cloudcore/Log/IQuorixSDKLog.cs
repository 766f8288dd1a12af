namespace Quorix;

/// <summary>How much the SDKs of the family write to the shared log.</summary>
public interface IQuorixSDKLog
{
    /// <param name="sdkName">A constant of <see cref="SDKName"/>.</param>
    void SetLogLevel(string? sdkName, ALogPriority logLevel);

    void SetAllLogLevel(ALogPriority logLevel);
}
