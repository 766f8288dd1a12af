namespace Tava.Platform.Pages;

/// <summary>What a page's script handed to a host function. A value of another kind than is asked for fails the call.</summary>
internal readonly record struct ScriptArguments(object? First, object? Second, object? Third, object? Fourth)
{
    private object? this[int index] => index switch { 0 => First, 1 => Second, 2 => Third, _ => Fourth };

    public bool IsNull(int index) => this[index] is null;

    public string Text(int index) => this[index] as string ?? throw Expected("text");

    public bool Flag(int index) => this[index] as bool? ?? throw Expected("boolean");

    /// <summary>Not-a-number and the infinities count as 0.</summary>
    public double Number(int index) => this[index] is double number ? (double.IsFinite(number) ? number : 0) : throw Expected("number");

    public int Integer(int index) => (int)Number(index);

    private static ArgumentException Expected(string kind) => new($"A {kind} is expected.");
}
