using System.Runtime.CompilerServices;
using System.Text;
using Brix;
using Ivesta;

namespace TavaFramework;

/// <summary>
/// Files for scripts. A synchronous operation raises its failure into the script; one that takes a callback never calls it after
/// a failure. Testing, renaming, deleting and making a folder call back before they return. The others work on a pool thread, in
/// no order among themselves, and call back in a later frame; their failure is an unhandled one, told in a line.
/// </summary>
public class FileSystemManager : Singleton<FileSystemManager>
{
    private static readonly Lock obj = new();

    // An append finds the file's end and then writes there, so two at once would overwrite each other.
    private static readonly Lock appending = new();

    // Unlike the default, it replaces half a surrogate pair instead of failing on a file that is already truncated.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string getUserDataPath() => Application.PersistentDataPath;

    /// <summary>Whether there is a file, not a folder, at the path.</summary>
    public static bool accessSync(string? path) => File.Exists(path);

    public static void accessAsync(string? path, Action<bool>? callback) => callback.IfScriptsRun()?.Invoke(accessSync(path));

    /// <summary>Never replaces a file.</summary>
    public static void renameSync(string oldPath, string newPath) => File.Move(oldPath, newPath);

    public static void renameAsync(string oldPath, string newPath, Action<bool>? callback)
    {
        renameSync(oldPath, newPath);
        callback.IfScriptsRun()?.Invoke(true);
    }

    /// <summary>A missing file is no error; a folder is, since it is not deleted.</summary>
    public static void unlinkSync(string? filePath)
    {
        RefuseFolder(filePath);
        if (File.Exists(filePath))
            File.Delete(filePath);
    }

    public static void unlinkASync(string? filePath, Action<bool>? callback)
    {
        unlinkSync(filePath);
        callback.IfLive()?.Invoke(true);
    }

    public static void mkdirSync(string path) => Directory.CreateDirectory(path);

    public static void mkdirASync(string path, Action<bool>? callback)
    {
        mkdirSync(path);
        callback.IfScriptsRun()?.Invoke(true);
    }

    /// <summary>The names of the files directly in the folder, in order.</summary>
    public static List<string> readdirSync(string path) =>
        [.. new DirectoryInfo(path).EnumerateFiles().Select(file => file.Name).Order(StringComparer.Ordinal)];

    public static void readdirAsync(string path, Action<List<string>>? callback) => InBackground(() => readdirSync(path), callback);

    /// <summary>A missing file reads as the empty text.</summary>
    public static string readFileSync(string? path) => File.Exists(path) ? File.ReadAllText(path) : "";

    public static void readFileAsync(string? path, Action<string>? callback) => InBackground(() => readFileSync(path), callback);

    public static void writeFileSync(string path, string? data)
    {
        RefuseFolder(path);
        File.WriteAllText(path, data, Utf8);
    }

    public static void writeFileAsync(string path, string? data, Action<bool>? callback) =>
        WriteInBackground(() => writeFileSync(path, data), callback);

    public static void writeFileBufferAsync(string path, ArrayBuffer data, Action<bool>? callback) => WriteInBackground(
        () =>
        {
            ArgumentNullException.ThrowIfNull(data);
            unlinkSync(path);
            File.WriteAllBytes(path, data.Bytes ?? []);
        },
        callback);

    public static void appendFileSync(string path, string? content)
    {
        RefuseFolder(path);
        lock (appending)
            File.AppendAllText(path, content, Utf8);
    }

    public static void appendFileAsync(string path, string? data, Action<bool>? callback) =>
        WriteInBackground(() => appendFileSync(path, data), callback);

    /// <summary>The bytes in the files directly in a folder; 0 when the path is no folder.</summary>
    public static long statSync(string? path)
    {
        lock (obj)
            return Directory.Exists(path) ? new DirectoryInfo(path).EnumerateFiles().Sum(file => file.Length) : 0;
    }

    /// <param name="recursive">Has no effect: folders inside are never counted.</param>
    public static void statAsync(string? path, bool recursive, Action<long>? callback) => InBackground(() => statSync(path), callback);

    public static void SetStringToLocal(string key, string? value) => StoredSettings.SetText(key, value);

    /// <inheritdoc cref="StoredSettings.GetText"/>
    public static string GetStringFromLocal(string key) => StoredSettings.GetText(key);

    // The system would only say that access is denied.
    private static void RefuseFolder(string? path)
    {
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder, not a file.");
    }

    private static void InBackground<T>(Func<T> work, Action<T>? callback, [CallerMemberName] string operation = "") =>
        MainThread.After(Task.Run(work), ended =>
        {
            T result;
            try
            {
                result = ended.GetAwaiter().GetResult();
            }
            catch (Exception failure) when (Files.IsFailure(failure) || failure is ArgumentException)
            {
                // The game's own mistake, such as a missing folder: it is reported as unhandled, in one line, since its
                // trace through the pool thread tells nothing.
                EngineConsole.ReportFailure(new IOException($"{operation} failed: {failure.Message}"));
                return;
            }

            callback.IfScriptsRun()?.Invoke(result);
        });

    private static void WriteInBackground(Action write, Action<bool>? callback, [CallerMemberName] string operation = "") =>
        InBackground(
            () =>
            {
                write();
                return true;
            },
            callback,
            operation);
}
