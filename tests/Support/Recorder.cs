using System.Collections.Concurrent;
using System.Reflection;
using Brix.Native;

namespace Tava.Tests.Support;

/// <summary>Stands behind any seam, and writes down each call as "name(argument, argument)".</summary>
public class Recorder : DispatchProxy
{
    public ConcurrentQueue<string> Calls { get; } = [];

    /// <summary>What an entry point does, by its name. Any other answers true, 7 or null.</summary>
    public Dictionary<string, Func<object?[], object?>> Answers { get; } = [];

    public static Recorder PlugIn<T>() where T : class
    {
        T proxy = Create<T, Recorder>();
        Seam<T>.Plug(proxy);
        return (Recorder)(object)proxy;
    }

    public static string Describe(string name, IEnumerable<object?> arguments) =>
        $"{name}({string.Join(", ", arguments.Select(each => each is byte[] bytes ? Convert.ToHexString(bytes) : each))})";

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Enqueue(Describe(targetMethod!.Name, args!));
        if (Answers.TryGetValue(targetMethod.Name, out var answer))
            return answer(args!);
        return targetMethod.ReturnType == typeof(bool) ? true : targetMethod.ReturnType == typeof(int) ? 7 : null;
    }
}
