using System.Runtime.CompilerServices;
using Brix.Native;

namespace Quorix.ORBI;

/// <summary>
/// What all modules do alike. An operation logs a line and calls one entry point, and no failure reaches its caller.
/// A result is logged, becomes a record and is raised on the module's event.
/// </summary>
internal static class Bridge
{
    private const string UsualWording = "with unknown error";

    public static IGameServicesLibrary Library => Seam<IGameServicesLibrary>.Current;

    /// <summary>Runs an operation that answers nothing. One without a line logs only its failure.</summary>
    public static void Call(
        string? line, Action<IGameServicesLibrary> call, string wording = UsualWording, [CallerMemberName] string operation = "")
    {
        Guard(Run, wording, operation);

        void Run()
        {
            if (line is not null)
                ORBILog.Log(line);
            call(Library);
        }
    }

    /// <summary>Runs work whose failure is logged under the operation's name and goes no further.</summary>
    public static void Guard(Action work, string wording = UsualWording, [CallerMemberName] string operation = "")
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            ORBILog.LogError($"{operation} {wording} = \n{failure.Message}\n{failure.StackTrace}");
        }
    }

    /// <summary>Runs an operation that answers at once; after a failure, with the neutral value.</summary>
    public static T Ask<T>(string? line, Func<IGameServicesLibrary, T> call, T neutral, [CallerMemberName] string operation = "")
    {
        T answer = neutral;
        Call(line, native => answer = call(native), operation: operation);
        return answer;
    }

    /// <summary>Runs an operation whose request record crosses, and is logged, as JSON text.</summary>
    public static void Send(
        JsonSerializable? request, Func<string, string> line, Action<IGameServicesLibrary, string> call,
        [CallerMemberName] string operation = "")
    {
        Call(null, SendRequest, operation: operation);

        void SendRequest(IGameServicesLibrary native)
        {
            ArgumentNullException.ThrowIfNull(request);
            string json = request.ToString();
            ORBILog.Log(line(json));
            call(native, json);
        }
    }

    /// <summary>
    /// Hands a result to an event's subscribers. A text that makes no record fails here, for the dispatcher to log.
    /// </summary>
    public static void Deliver<T>(string? json, OnORBIRetEventHandler<T>? subscribers, string arrival, string unheard)
        where T : ORBIBaseRet, new()
    {
        ORBILog.Log(arrival + json);
        if (subscribers is null)
        {
            ORBILog.LogError(unheard);
            return;
        }

        var result = new T();
        result.Fill(json);
        Raise(subscribers.Invoke, result);
    }

    /// <summary>Calls subscribers. The first that fails is logged by its stack trace, and the rest miss this result.</summary>
    public static void Raise<T>(Action<T> subscribers, T result, string failurePrefix = "")
    {
        try
        {
            subscribers(result);
        }
        catch (Exception failure)
        {
            ORBILog.LogError(failurePrefix + failure.StackTrace);
        }
    }
}
