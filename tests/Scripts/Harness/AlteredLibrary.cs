/*
 * Builds a proxy for the library interface and plugs it into the seam, from where calls reach
 * Invoke. A table keyed by method name decides there whether a call is answered by the test or
 * passed on.
 */
using System.Reflection;
using Brix.Native;
using Ivesta;
using Tava.Platform.Ivesta;

namespace Tava.Tests.Scripts;

/// <summary>The real library, with some of its entry points answering otherwise.</summary>
public class AlteredLibrary : DispatchProxy
{
    private readonly V8Library real = new();
    private Dictionary<string, Func<IIvestaLibrary, object>> answers = [];

    public static void Plug(Dictionary<string, Func<IIvestaLibrary, object>> answers)
    {
        var library = Create<IIvestaLibrary, AlteredLibrary>();
        ((AlteredLibrary)library).answers = answers;
        Seam<IIvestaLibrary>.Plug(library);
    }

    /// <summary>
    /// An answer gets the real library but not the call's arguments. DoNotWrapExceptions lets the
    /// library's own exception types through, where reflection would wrap them in a
    /// TargetInvocationException.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        answers.TryGetValue(targetMethod!.Name, out var answer)
            ? answer(real)
            : targetMethod.Invoke(real, BindingFlags.DoNotWrapExceptions, null, args, null);
}
