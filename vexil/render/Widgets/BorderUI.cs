/*
 * Shows a border command through a border component on the widget's own object. Paint sets the
 * size before SetBorder, because the radii are clamped against the rectangle that the component
 * has by then.
 */
namespace com.vexil;

/// <summary>The border of a box, drawn by a shader or as a mesh.</summary>
internal sealed class BorderUI : ElementUI<BorderCmd>
{
    private VxBorder border = null!;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetSize(cmd.rect.width, cmd.rect.height);
        SetBorder(cmd.border, cmd.radius, cmd.rect.width, cmd.rect.height);
    }

    public override void OnActive()
    {
        base.OnActive();
        border.Enabled = true;
    }

    public override void OnDeactive()
    {
        base.OnDeactive();
        border.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The setting is read only at creation, so changing it later leaves this widget with the
        // component it has.
        border = VxConfig.useGeometryBorder ? SceneObject.AddComponent<VxBorderGEO>() : SceneObject.AddComponent<VxBorderGPU>();
        border.RaycastTarget = false;
    }

    private void SetBorder(in NativeBorder lines, in NativeRadiuses radii, float width, float height)
    {
        // Width and height are in the key because the clamping depends on them: a box that shrinks
        // from 40 to 10 with the same radii must have them clamped again.
        if (!properties.Test(Property.Content, (lines, radii, width, height)))
            return;

        if (isDebug)
            SetName($"[w={width},h={height}]");
        border.SetRadii(radii);
        (border.edgeL, border.edgeR) = (ToEdge(lines.leftLine, axis: 1), ToEdge(lines.rightLine, axis: 1));
        (border.edgeT, border.edgeB) = (ToEdge(lines.topLine, axis: 0), ToEdge(lines.bottomLine, axis: 0));
    }

    /// <summary>Clamped here for the same reason as the <see cref="CommandRadii"/>.</summary>
    private VxBorder.Edge ToEdge(NativeLine line, int axis) =>
        border.ClampEdge(new(VxMisc.ToUColor(line.color), (VxBorder.BorderStyle)line.line_type, line.width), axis);
}
