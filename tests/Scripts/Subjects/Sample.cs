/*
 * Supplies members whose results reveal which overload ran and how the arguments arrived. Many
 * return a text that names the chosen overload or repeats the converted values. Declaration order
 * matters among overloads, since the tests expect the first that fits, and SampleBase adds
 * inherited members to the choice.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

/// <summary>Members of every form that the reflection path handles.</summary>
public class Sample : SampleBase
{
    public const int Constant = 7;

    public readonly string Fixed = "fixed";

    public int Number;
    public Sample? Next;
    public JSObject? Held;
    public Cell Cell;

    public Sample()
    {
    }

    public Sample(int number) => Number = number;

    public event Action<string>? Said;

    public enum Suit
    {
        Clubs,
        Hearts = 5,
    }

    public static string Motto => "deal";

    public string Name { get; set; } = "";

    public string Shout => Name + "!";

    public string this[int index] => $"item {index}";

    public static string Kind(object? value) => value?.GetType().Name ?? "null";

    public static object? Same(object? value) => value;

    /// <summary>
    /// Must stay ahead of the double overload: a script's 2.5 fits both, and the tests expect "int
    /// 2".
    /// </summary>
    public static string FirstFit(int value) => $"int {value}";

    public static string FirstFit(double value) => $"double {value}";

    public static string FirstFit(SampleBase? value) => "object";

    /// <summary>
    /// Declared before the SampleBase overload, so a null, which fits both, ends up here.
    /// </summary>
    public static string Take(JSObject? value) => "script object";

    public static string Take(SampleBase? value) => "host object";

    public static string Keep(JSObject? value) => "kept";

    public static string Optional(int a, string b = "b", Suit c = Suit.Hearts) => $"{a} {b} {c}";

    public static string Many(string first, params int[] rest) => $"{first}:{string.Join('+', rest)}";

    public static int Swap(ref string text, out Sample made, ref Suit suit)
    {
        (text, made, suit) = (text + "!", new Sample(3), suit + 5);
        return 1;
    }

    public static Suit? Maybe(Suit? suit) => suit;

    public static int Fail() => throw new InvalidOperationException("it broke");

    public static int Spanned(ReadOnlySpan<char> text) => text.Length;

    /// <summary>
    /// Writes result only after callback returns, so a nested call made by the callback finishes
    /// while this one's ref argument is still pending.
    /// </summary>
    public static string Around(string label, Action callback, ref string result)
    {
        callback();
        return result = label;
    }

    public static string TypeName<T>(T value) => $"{typeof(T).Name} {value}";

    public static string TypeName<TFirst, TSecond>(TFirst first, TSecond second) =>
        $"{typeof(TFirst).Name} {typeof(TSecond).Name} {first} {second}";

    public static async Task Later(Task first) => await first.ConfigureAwait(false);

    /// <summary>
    /// Adds an overload beside the inherited Pick(string) instead of overriding it; scripts must
    /// reach both.
    /// </summary>
    public string Pick(int value) => "derived";

    public override string Describe() => "sample";

    public void Say(string text) => Said?.Invoke(text);
}
