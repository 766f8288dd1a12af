using Brix;

namespace Quorix.ORBI;

/// <summary>A component that scenes may carry. It has no work of its own: the crash channels do the monitoring.</summary>
public sealed class CrashMonitor : ScriptComponent;
