using Brix;

namespace TavaFramework;

/// <summary>The logging accessors of the stored settings. Scripts keep tokens in texts, so a text's value is never logged.</summary>
internal static class StoredSettings
{
    private const int AbsentInt = -100;

    public static void SetText(string key, string? value)
    {
        EngineConsole.Log($"SetStringToLocal key = {key}");
        LocalPrefs.SetString(key, value);
    }

    /// <summary>An absent key answers the empty text.</summary>
    public static string GetText(string key)
    {
        EngineConsole.Log($"GetStringFromLocal key = {key}");
        return LocalPrefs.GetString(key);
    }

    public static void SetInt(string key, int value)
    {
        EngineConsole.Log($"SetIntToLocal key = {key} value = {value}");
        LocalPrefs.SetInt(key, value);
    }

    /// <summary>An absent key answers -100, and one that holds another kind of value 0.</summary>
    public static int GetInt(string key)
    {
        EngineConsole.Log($"GetIntFromLocal key = {key}");
        return LocalPrefs.HasKey(key) ? LocalPrefs.GetInt(key) : AbsentInt;
    }
}
