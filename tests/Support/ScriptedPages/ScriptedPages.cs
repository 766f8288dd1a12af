using Brix;
using Brix.Native;
using Brix.UI;
using com.vexil;

namespace Tava.Tests.Support;

/// <summary>The UI engine on a <see cref="ScriptedLibrary"/>, with a white canvas to open windows on.</summary>
public sealed class ScriptedPages : IDisposable
{
    public ScriptedPages(Stage stage)
    {
        Stage = stage;
        Seam<IVxEngineLibrary>.Plug(Library);
        Canvas = Vexil.getDefaultMountRoot().GetComponent<Canvas>()!;
        var paper = new SceneObject("Paper").AddComponent<RawImage>();
        paper.Transform.SetParent(Canvas.Transform, keepWorldPosition: false);
        paper.Transform.FillParent();
    }

    public Stage Stage { get; }

    public ScriptedLibrary Library { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>The widgets in the shared cache.</summary>
    public static List<Component> SpareWidgets()
    {
        List<WidgetUI> widgets = [];
        VxContext.GetRoot()!.SceneObject.GetComponentsInChildren(widgets, includeInactive: true);
        return [.. widgets];
    }

    /// <summary>Opens a window that fills the root, starting the UI engine with the usual options if it is not running.</summary>
    public int Open(SceneObject? root = null)
    {
        Vexil.Init(new());
        return Vexil.LoadUrl(root ?? Canvas.SceneObject, "page.html");
    }

    /// <summary>Runs one frame in which the window is sent the commands.</summary>
    public void Paint(int window, PaintScript script)
    {
        Library.Paint(window, script);
        Stage.Step();
    }

    public void Dispose()
    {
        Stage.Dispose();
        Seam<IVxEngineLibrary>.Plug(null);

        // Hooks outlive a shutdown, and would reach the next test.
        foreach (var hook in typeof(VxProxy).GetFields())
            hook.SetValue(null, null);
        VxLogger.level = VxLogger.Level.Info;
    }
}
