/*
 * Turns the life of a script component into console lines that a test can compare. Each hook
 * override hands one word to Note, which logs it behind the object's name and then calls OnHook,
 * where a test can run code in the middle of a hook. On builds a named object with a probe on it,
 * and the properties give a test values of various types to set and read.
 */
using Brix;

namespace Tava.Tests.Engine;

/// <summary>Writes each of its hooks to the console, and lets a test act inside one.</summary>
public sealed class Probe : ScriptComponent
{
    /// <summary>
    /// Receives the bare word, such as "create", without the object's name. While it is null, a
    /// hook is logged and nothing more.
    /// </summary>
    public Action<string>? OnHook;

    public int Number { get; set; }

    public int? Limit { get; set; } = 1;

    public bool Loud { get; set; }

    public float Weight { get; set; }

    public Colour Tint { get; set; }

    public DayOfWeek Day { get; set; }

    public Probe? Friend { get; set; }

    public TextAsset? Notes { get; set; }

    public List<Entry> Entries { get; } = [];

    public int[] Marks { get; set; } = [];

    public List<string> Tags { get; } = ["plain"];

    public Settings Options { get; } = new();

    public static Probe On(string name, Transform? parent = null)
    {
        var made = new SceneObject(name);
        made.Transform.SetParent(parent);
        return made.AddComponent<Probe>();
    }

    public void Hear(string message) => Note($"hears {message}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnSizeChanged() => Note("size");

    private void Note(string hook)
    {
        // The line is logged before the callback runs, so whatever OnHook logs or sets off comes
        // after it in the console.
        EngineConsole.Log($"{Name} {hook}");
        OnHook?.Invoke(hook);
    }

    public sealed class Settings
    {
        public int Level = 1;
        public string Title = "untitled";
    }

    public sealed class Entry
    {
        public string Key = "";
        public SceneObject? Target;
    }
}
