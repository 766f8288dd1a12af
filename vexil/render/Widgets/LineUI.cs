/*
 * Draws a line command with a VxLine component that is switched on and off with the widget. Paint
 * sizes the object from the two end points, then passes the points on, and SetLine skips the work
 * when nothing in them, the width or the colour has changed.
 */
namespace com.vexil;

/// <summary>A straight, solid line, whatever style the command names.</summary>
internal sealed class LineUI : ElementUI<LineCmd>
{
    private VxLine line = null!;

    public override void Paint()
    {
        var (start, end) = (cmd.startPos, cmd.endPos);
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        // The width is the least size on both axes, so a level line is not left without height:
        // (0,5) to (100,5) at width 2 gives 100 by 2.
        SetSize(MathF.Max(MathF.Abs(end.x - start.x), cmd.width), MathF.Max(MathF.Abs(end.y - start.y), cmd.width));
        SetLine(cmd.width, cmd.color, start, end);
    }

    public override void OnActive()
    {
        base.OnActive();
        line.Enabled = true;
    }

    public override void OnDeactive()
    {
        base.OnDeactive();
        line.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        line = SceneObject.GetOrAddComponent<VxLine>();
    }

    private void SetLine(uint width, NativeColor color, NativePoint start, NativePoint end)
    {
        if (!properties.Test(Property.Content, (width, color, start, end)))
            return;

        if (isDebug)
            SetName($"({start.x},{start.y})->({end.x},{end.y})");
        (line.beginPoint, line.endPoint, line.width) = (VxMisc.ToVector2(start), VxMisc.ToVector2(end), width);
        line.Colour = VxMisc.ToUColor(color);
    }
}
