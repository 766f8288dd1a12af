namespace com.vexil;

/// <summary>Moves, turns and scales its children together.</summary>
internal sealed class GroupUI : ElementUI<GroupCmd>
{
    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetSize(cmd.size.width, cmd.size.height);
    }

    protected override void OnFirstFrame() => SetName("");
}
