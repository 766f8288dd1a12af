namespace Brix;

/// <summary>
/// Small values that outlive the run. A key holds one integer, float or text; asked for another kind it answers the
/// fallback. Changes reach the disk within a second, and on pausing and quitting. Main thread only.
/// </summary>
public static class KeyValueStore
{
    private const double SaveDelay = 0.5;

    private static StoreFile? file;
    private static Dictionary<string, object>? values;
    private static double? saveTime;
    private static Task<bool> lastSave = Task.FromResult(true);

    private static StoreFile File => file ??= new StoreFile(Engine.Setup.DataPath);

    private static Dictionary<string, object> Values => values ??= File.Read();

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetText(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetText(string key, string? value) => Set(key, value ?? "");

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            SaveSoon();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        SaveSoon();
    }

    /// <summary>Writes what is unsaved before returning.</summary>
    /// <returns>False, after an error line, when it could not be written; the next save tries again.</returns>
    public static bool Save()
    {
        if (saveTime is not null || !lastSave.Result)
            BeginSave();
        return lastSave.Result;
    }

    internal static void SaveWhenDue()
    {
        if (Time.RealTime >= saveTime)
            BeginSave();
    }

    internal static void Stop()
    {
        Save();
        (file, values, lastSave) = (null, null, Task.FromResult(true));
    }

    private static T Get<T>(string key, T fallback) => Values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;

        Values[key] = value;
        SaveSoon();
    }

    private static void SaveSoon() => saveTime ??= Time.RealTime + SaveDelay;

    // Waiting for the disk would stall a frame, so saves run on pool threads, one after the other.
    private static void BeginSave()
    {
        (StoreFile target, KeyValuePair<string, object>[] snapshot) = (File, [.. Values]);
        lastSave = lastSave.ContinueWith(_ => target.Write(snapshot), TaskScheduler.Default);
        saveTime = null;
    }
}
