namespace com.vexil;

/// <summary>The script runtime and context of a window's page.</summary>
public record struct VMPtr(nint runtime, nint context)
{
    public nint runtime = runtime;
    public nint context = context;
}
