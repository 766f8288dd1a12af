using Brix;

namespace com.vexil;

internal abstract partial class WidgetUI
{
    /// <summary>The draw kinds that have a widget.</summary>
    public static DrawHelper.Type[] GetTypes() => [.. Helper.Classes.Keys];

    public static DrawHelper.Type GetType(Type widgetClass) => Helper._typeDict[widgetClass];

    public static string GetName(DrawHelper.Type type) => Helper._nameDict[type];

    /// <summary>Makes an active widget at the top of the scene, and tells the host.</summary>
    public static WidgetUI Create(DrawHelper.Type type)
    {
        var widget = (WidgetUI)new SceneObject(GetName(type)).AddComponent(Helper.Classes[type]);
        widget.type = type;
        VxGuard.Run(widget.SceneObject, VxProxy.onRenderElementCreated);
        return widget;
    }

    public static T? Create<T>(DrawHelper.Type type) where T : WidgetUI => Create(type) as T;

    /// <summary>Tells the host, and destroys a widget's object.</summary>
    public static void Delete(SceneObject widgetObject)
    {
        VxGuard.Run(widgetObject, VxProxy.onRenderElementDestroying);
        widgetObject.Destroy();
    }

    private static class Helper
    {
        public static readonly OrderedDictionary<DrawHelper.Type, Type> Classes = new()
        {
            [DrawHelper.Type.Texture] = typeof(TextureUI),
            [DrawHelper.Type.Text] = typeof(TextUI),
            [DrawHelper.Type.Border] = typeof(BorderUI),
            [DrawHelper.Type.Line] = typeof(LineUI),
            [DrawHelper.Type.Rect] = typeof(RectUI),
            [DrawHelper.Type.Clip] = typeof(ClipUI),
            [DrawHelper.Type.Group] = typeof(GroupUI),
            [DrawHelper.Type.Window] = typeof(WindowUI),
            [DrawHelper.Type.Slot] = typeof(SlotUI),
            [DrawHelper.Type.RenderLayer] = typeof(RenderLayerUI),
        };

        public static readonly Dictionary<Type, DrawHelper.Type> _typeDict =
            Classes.ToDictionary(row => row.Value, row => row.Key);

        public static readonly Dictionary<DrawHelper.Type, string> _nameDict =
            Classes.ToDictionary(row => row.Key, row => row.Value.Name.Remove("UI"));
    }
}
