using Brix.UI;

namespace com.vexil;

/// <summary>A group with a sorting order of its own, so that it can be drawn over a slot's content.</summary>
internal sealed class RenderLayerUI : ElementUI<RenderLayerCmd>
{
    private Canvas m_Canvas = null!;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMatrix(cmd.localMat);
        SetSize(cmd.size.width, cmd.size.height);
        SetLayer();
    }

    public override void SetParent(WidgetUI p)
    {
        base.SetParent(p);
        if (p.canvas is { } above)
            SceneObject.Layer = above.RootCanvas.SceneObject.Layer;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Canvas = SceneObject.AddComponent<Canvas>();
    }

    protected override void OnFirstFrame() => SetName("");

    private void SetLayer()
    {
        if (properties.Test(Property.Content, startSortingRenderOrder))
            (m_Canvas.OverrideSorting, m_Canvas.SortingOrder) = (true, startSortingRenderOrder);
    }
}
