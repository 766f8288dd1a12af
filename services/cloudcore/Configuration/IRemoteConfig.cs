namespace Quorix;

/// <summary>Typed reads of the remote configuration.</summary>
public interface IRemoteConfig
{
    int GetInt(string? key, int defaultValue);

    long GetLong(string? key, long defaultValue);

    /// <summary>Answers the empty text, not the default, when the library cannot hand a text over.</summary>
    string GetString(string? key, string? defaultValue);

    bool GetBool(string? key, bool defaultValue);

    double GetDouble(string? key, double defaultValue);
}
