namespace com.vexil;

/// <summary>The library's counters for one page.</summary>
public record struct NativeMemoryUsage
{
    public JSMemoryUsage jsMem;
    public int taskCount;
    public int assetCount;
    public int elemCount;
    public int textCount;
    public int tagCount;
    public int propCount;
}
