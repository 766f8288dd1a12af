using Brix;

namespace com.vexil;

internal abstract partial class WidgetUI
{
    /// <summary>The draw kinds that have a widget.</summary>
    public static DrawHelper.Type[] GetTypes() => [.. Helper._createDict.Keys];

    public static DrawHelper.Type GetType(Type widgetClass) => Helper._typeDict[widgetClass];

    public static string GetName(DrawHelper.Type type) => Helper._nameDict[type];

    /// <summary>Makes an active widget at the top of the scene, and tells the host.</summary>
    public static WidgetUI Create(DrawHelper.Type type)
    {
        Func<SceneObject, WidgetUI> creator = Helper._createDict[type];
        WidgetUI widget = creator(new SceneObject(GetName(type)));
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
        /// <summary>By draw kind, what turns a new object into its widget; in the order of registration.</summary>
        public static readonly OrderedDictionary<DrawHelper.Type, Func<SceneObject, WidgetUI>> _createDict = [];

        public static readonly Dictionary<Type, DrawHelper.Type> _typeDict = [];
        public static readonly Dictionary<DrawHelper.Type, string> _nameDict = [];

        static Helper()
        {
            Register<TextureUI>(DrawHelper.Type.Texture);
            Register<TextUI>(DrawHelper.Type.Text);
            Register<BorderUI>(DrawHelper.Type.Border);
            Register<LineUI>(DrawHelper.Type.Line);
            Register<RectUI>(DrawHelper.Type.Rect);
            Register<ClipUI>(DrawHelper.Type.Clip);
            Register<GroupUI>(DrawHelper.Type.Group);
            Register<WindowUI>(DrawHelper.Type.Window);
            Register<SlotUI>(DrawHelper.Type.Slot);
            Register<RenderLayerUI>(DrawHelper.Type.RenderLayer);
        }

        /// <summary>Adding the component runs its creation hook at once.</summary>
        private static void Register<T>(DrawHelper.Type type) where T : WidgetUI
        {
            _createDict.Add(type, static target => target.AddComponent<T>());
            _nameDict.Add(type, typeof(T).Name.Remove("UI"));
            _typeDict.Add(typeof(T), type);
        }
    }
}
