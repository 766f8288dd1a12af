using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Brix;
using static Quorix.ORBI.ORBIMethodNameID;

namespace Quorix.ORBI;

/// <summary>
/// Takes every result from the library's threads and hands it to the module that owns its id: most on the main thread,
/// in the order they arrived, and a few at once on the thread that delivered them.
/// </summary>
public sealed partial class ORBIMessageCenter : ScriptComponent
{
    private const string Separator = "@&@";

    private static readonly Lock queueLock = new();
    private static readonly Queue<RetArgsWrapper> resultQueue = new(10);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Held for the life of the process: the library keeps only a function pointer, which the collector cannot see.
    private static readonly ORBIRetJsonEventHandler Callback = OnORBIRet;

    private static ORBIMessageCenter? instance;
    private static volatile string? wakeUpLoginRet;

    /// <summary>The result callback. The library owns the returned text and frees it.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.LPUTF8Str)]
    public delegate string ORBIRetJsonEventHandler(int methodId, [MarshalAs(UnmanagedType.LPUTF8Str)] string? jsonstr);

    /// <summary>The one dispatcher, on an object that survives scene loads. Main thread only.</summary>
    public static ORBIMessageCenter Instance
    {
        get
        {
            if (instance is not { IsAlive: true })
            {
                var holder = new SceneObject(nameof(ORBIMessageCenter));
                holder.SurviveSceneLoads();
                instance = holder.AddComponent<ORBIMessageCenter>();
                ORBILog.Log($"ORBIMessageCenter  instance={instance}");
            }

            return instance;
        }
    }

    /// <summary>Receives a result on any thread and answers the text for the library. No failure leaves this call.</summary>
    public static string OnORBIRet(int methodId, string? ret)
    {
        try
        {
            var result = new RetArgsWrapper(methodId, ret);
            ORBILog.Log($"OnORBIRet, the methodId is ( {methodId} )  ret=\n {ret}");
            switch ((ORBIMethodNameID)methodId)
            {
                case ORBI_CRASH_CALLBACK_EXTRA_DATA or ORBI_CRASH_CALLBACK_EXTRA_MESSAGE:
                    return SynchronousDelegate(result);
                case ORBI_TOOLS_CONVERT_SHORT_URL or ORBI_WEBVIEW_JS_CALL:
                    ParaseDelegate(result);
                    return "";
                case ORBI_LOGIN_GETLOGINRESULT:
                    ORBILog.LogError(nameof(ORBI_LOGIN_GETLOGINRESULT));
                    return "";
                case ORBI_LOGIN_WAKEUP:
                    wakeUpLoginRet = ret;
                    break;
            }

            lock (queueLock)
                resultQueue.Enqueue(result);
        }
        catch (Exception failure)
        {
            LogFailure(failure);
        }

        return "";
    }

    /// <summary>Registers the result callback with the library.</summary>
    public void Init() =>
        Bridge.Call(null, native =>
        {
            native.setEngineCallback(Callback);
            ORBILog.Log("ORBI Init, set engine callback");
        });

    /// <summary>A result sent as an engine message: the id, "@&amp;@" and the JSON text, all in Base64.</summary>
    public void OnORBIMessage(string? result)
    {
        string joined;
        try
        {
            joined = StrictUtf8.GetString(Convert.FromBase64String(result ?? ""));
        }
        catch (Exception failure) when (failure is FormatException or DecoderFallbackException)
        {
            // The payload stays out of the log: encoded, its secrets cannot be found and masked.
            ORBILog.LogError("OnORBIMessage cannot decode its text: " + failure.Message);
            return;
        }

        ORBILog.Log("OnORBIMessage, result= " + joined);
        ReceiveJoined(joined);
    }

    /// <summary>A result sent as an engine message: the id, "@&amp;@" and the JSON text, plain.</summary>
    public void OnWakeLogin(string? result)
    {
        ORBILog.Log("OnWakeLogin, result= " + result);
        ReceiveJoined(result ?? "");
    }

    /// <summary>The login that came with the last wake-up, or null.</summary>
    public ORBILoginRet? GetWakeUpLoginRet()
    {
        string? json = wakeUpLoginRet;
        ORBILog.Log("GetWakeUpLoginRet, wakeUpLoginRet= " + json);
        return string.IsNullOrEmpty(json) ? null : new ORBILoginRet(json);
    }

    public void ClearWakeUpLoginRet() => wakeUpLoginRet = "";

    internal static void DropResults()
    {
        wakeUpLoginRet = null;
        lock (queueLock)
            resultQueue.Clear();
    }

    /// <summary>Hands one queued result to its module. One per frame, so a burst never stalls a frame.</summary>
    protected override void OnFrame()
    {
        lock (queueLock)
        {
            try
            {
                if (resultQueue.TryDequeue(out RetArgsWrapper result))
                    ParaseDelegate(result);
            }
            catch (Exception failure)
            {
                LogFailure(failure);
            }
        }
    }

    private static void ReceiveJoined(string joined)
    {
        if (joined.Split(Separator, 2) is [var id, var json] && int.TryParse(id, CultureInfo.InvariantCulture, out int methodId))
            OnORBIRet(methodId, json);
        else
            ORBILog.LogError("Error Result, resultJson=" + joined);
    }

    private static void LogFailure(Exception failure) => ORBILog.LogError($"{failure.Message}   \n{failure.StackTrace}");
}
