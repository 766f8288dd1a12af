namespace com.vexil;

/// <summary>Hands out the ids 1, 2, 3 and so on, to any thread.</summary>
internal sealed class VxID
{
    /// <summary>The last id handed out.</summary>
    public int sid;

    public int NewId() => Interlocked.Increment(ref sid);
}
