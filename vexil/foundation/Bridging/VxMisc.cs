using System.Reflection;

namespace com.vexil;

/// <summary>Helpers for the places where the UI engine's values meet the game engine. Main thread only.</summary>
internal static partial class VxMisc
{
    /// <summary>The one shared default instance of a type.</summary>
    public static T GetDefault<T>()
        where T : new() => HelperImpl<T>.defaultVal;

    /// <summary>Copies each field of the options that is not null onto the public static field of the same name.</summary>
    public static void SetOptions(Type type, object options)
    {
        Dictionary<string, FieldInfo> sources =
            options.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(field => field.Name);
        foreach (FieldInfo target in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!target.IsLiteral && sources.Get(target.Name)?.GetValue(options) is { } value)
                target.SetValue(null, value);
        }
    }

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>A file name that tells files of one name in different folders apart.</summary>
    public static string GetHashPath(string path) =>
        $"{Path.GetFileNameWithoutExtension(path)}-{VxHash.OfText(path)}{Path.GetExtension(path)}";

    /// <summary>Runs an action, and logs its failure instead of passing it on.</summary>
    public static void PCall(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception failure)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
        }
    }

    public static T[] MakeArray<T>(int len)
        where T : new() => [.. Enumerable.Range(0, len).Select(_ => new T())];

    public static void ResetArray<T>(T[] array) => Array.Clear(array);

    public static void CopyArray<T>(T[] dst, T[] src) => src.CopyTo(dst, 0);

    /// <summary>Queues one task on the worker pool for each element.</summary>
    public static void ForEachAsync<T>(IEnumerable<T> sequence, Action<T> action) =>
        sequence.ForEach(element => ThreadPool.Execute(_ => action(element)));

    private static class HelperImpl<T>
        where T : new()
    {
        public static readonly T defaultVal = new();
    }
}
