using Brix;

/// <summary>Takes itself off its object in its second frame, when the first has been drawn.</summary>
public sealed class CheckFrame : ScriptComponent
{
    private int frameCnt;

    protected override void OnFrame()
    {
        if (++frameCnt == 2)
            Destroy();
    }
}
