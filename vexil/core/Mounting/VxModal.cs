using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>A blocker that covers the whole screen behind a page. It starts hidden.</summary>
internal sealed class VxModal : VxBehaviour
{
    private const int ScreensWithoutCanvas = 4;

    public void Show(bool active)
    {
        SceneObject.Active = active;
        if (active)
            EnsureOverlayFullScreen();
    }

    public void EnsureOverlayFullScreen()
    {
        VxMisc.SetIdentity(Transform, VxMisc.centerPt);
        if (FindRootCanvas()?.Transform is { } root)
            (Transform.Position, Transform.SizeDelta) = (root.Position, root.Size);
        else
            Transform.SizeDelta = new Vector2(Screen.Width, Screen.Height) * ScreensWithoutCanvas;
    }

    public Canvas? FindRootCanvas() => canvas?.RootCanvas;

    protected override void OnCreate() => Show(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureOverlayFullScreen();
    }
}
