/*
 * Passes each call straight to KeyValueStore, with no cache, log or check of its own;
 * StoredSettings adds logging on top for texts and ints.
 */
using Brix;

namespace TavaFramework;

/// <summary>The engine's key-value store, for scripts.</summary>
public static class LocalPrefs
{
    public static void SetInt(string key, int value) => KeyValueStore.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => KeyValueStore.GetInt(key, defaultValue);

    public static void SetString(string key, string? value) => KeyValueStore.SetText(key, value);

    /// <summary>
    /// StoredSettings.GetText passes no default, so it relies on the empty one here.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") => KeyValueStore.GetText(key, defaultValue);

    public static void SetFloat(string key, float value) => KeyValueStore.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => KeyValueStore.GetFloat(key, defaultValue);

    public static void DeleteAll() => KeyValueStore.DeleteAll();

    public static void DeleteKey(string key) => KeyValueStore.DeleteKey(key);

    /// <summary>
    /// StoredSettings.GetInt asks this first, which lets it answer -100 for an absent key.
    /// </summary>
    public static bool HasKey(string key) => KeyValueStore.HasKey(key);

    /// <summary>Writes the store to disk before returning.</summary>
    public static void Save() => KeyValueStore.Save();
}
