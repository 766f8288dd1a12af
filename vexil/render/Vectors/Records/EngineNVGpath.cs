namespace com.vexil;

/// <summary>The vertices of one outline: the fan that fills it, and the strip that is its fringe or its stroke.</summary>
public record struct EngineNVGpath(int fillOffset, int fillCount, int strokeOffset, int strokeCount)
{
    public int fillOffset = fillOffset, fillCount = fillCount, strokeOffset = strokeOffset, strokeCount = strokeCount;
}
