using Microsoft.ClearScript.V8.FastProxy;

namespace Tava.Platform.Pages;

/// <summary>
/// The functions behind a page's DOM, by name. Scripts reach them through one function that shows nothing of the host, takes
/// and gives only primitives, and never throws.
/// </summary>
internal sealed class HostFunctions
{
    private const int LongestText = 8 << 20;

    private readonly Dictionary<string, Func<ScriptArguments, object?>> _functions = [];
    private string _lastFailure = "";

    public HostFunctions() => Answer("lastFailure", _ => _lastFailure);

    /// <summary>Told of every call, after it, failed or not, with what it was handed.</summary>
    public Action<ScriptArguments> Called { get; set; } = static _ => { };

    /// <param name="function">Gives a number, a text, a boolean or null.</param>
    public void Answer(string name, Func<ScriptArguments, object?> function) => _functions.Add(name, function);

    public void Do(string name, Action<ScriptArguments> action) => Answer(name, arguments =>
    {
        action(arguments);
        return null;
    });

    public V8FastHostFunction ToScriptFunction() => new(Invoke);

    private void Invoke(bool asConstructor, in V8FastArgs arguments, in V8FastResult result)
    {
        try
        {
            var function = _functions.GetAlternateLookup<ReadOnlySpan<char>>()[arguments.GetCharSpan(0)];
            ScriptArguments call = new(Read(arguments, 1), Read(arguments, 2), Read(arguments, 3), Read(arguments, 4));
            try
            {
                Write(function(call), result);
            }
            finally
            {
                Called(call);
            }
        }
        catch (Exception failure)
        {
            _lastFailure = failure.Message;
            result.SetUndefined();
        }
    }

    private static object? Read(in V8FastArgs arguments, int index)
    {
        if (index >= arguments.Count || arguments.IsUndefined(index) || arguments.IsNull(index))
            return null;
        if (arguments.TryGet(index, out double number))
            return number;
        if (arguments.TryGet(index, out bool flag))
            return flag;
        ReadOnlySpan<char> text = arguments.GetCharSpan(index);
        return text.Length <= LongestText ? text.ToString() : throw new ArgumentException("The text is too long.");
    }

    private static void Write(object? value, in V8FastResult result)
    {
        switch (value)
        {
            case null: result.SetNull(); break;
            case string text: result.Set(text); break;
            case bool flag: result.Set(flag); break;
            default: result.Set(Convert.ToDouble(value)); break;
        }
    }
}
