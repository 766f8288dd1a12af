using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>The base of the UI engine's components, which know the canvas that they are drawn on.</summary>
public abstract class VxBehaviour : ScriptComponent
{
    private static readonly ListPool<Canvas> s_ListPool = new();

    private RectangleTransform? m_RectTransform;
    private Canvas? m_Canvas;

    public RectangleTransform rectTransform => m_RectTransform ??= Transform;

    /// <summary>The nearest active and enabled canvas on this object or above it, or null.</summary>
    public Canvas? canvas
    {
        get
        {
            if (m_Canvas is not { IsActiveAndEnabled: true })
                CacheCanvas();
            return m_Canvas;
        }
    }

    // Most widgets never ask for their canvas, so it is only forgotten here, and looked up again on demand.
    protected override void OnCanvasChanged() => m_Canvas = null;

    protected override void OnParentChanged() => m_Canvas = null;

    protected override void OnEnable() => m_Canvas = null;

    private void CacheCanvas()
    {
        List<Canvas> canvases = s_ListPool.Claim();
        for (RectangleTransform? above = rectTransform; above is not null; above = above.Parent)
        {
            if (above.SceneObject.IsActiveInHierarchy)
                above.SceneObject.GetComponents(canvases);
        }

        m_Canvas = canvases.Find(found => found.IsActiveAndEnabled);
        canvases.Clear();
        s_ListPool.Release(canvases);
    }
}
