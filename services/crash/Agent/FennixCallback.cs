using Brix;

namespace Quorix.ORBI;

/// <summary>The base of an object that wants the engine's log lines.</summary>
public abstract class FennixCallback
{
    public abstract void OnApplicationLogCallbackHandler(string condition, string stackTrace, LogKind type);
}
