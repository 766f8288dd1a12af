namespace com.vexil;

/// <summary>One decoded draw command. It comes from a pool, and goes back when the paint that it belongs to ends.</summary>
internal abstract class DrawCmd(DrawHelper.Type type)
{
    public readonly DrawHelper.Type type = type;

    /// <summary>The container that was open when the command was added.</summary>
    public IContainerCmd? container;

    /// <summary>The page element that is drawn.</summary>
    public uint id;

    /// <summary>The place in the window's list at the time of adding.</summary>
    public int index;

    public NativeMatrix localMat = VxMisc.nativeIdentity;

    public static T? Get<T>(DrawHelper.Type kind) where T : DrawCmd => Helper.GetCmd(kind) as T;

    public static void Release(DrawCmd cmd) => Helper.Release(cmd);

    public static string GetName(DrawHelper.Type kind) => kind.ToString();

    public string GetName() => GetName(type);

    public override string ToString() => $"Type: {GetName()}, Id: {id}, Index: {index}";

    public virtual void Clear() => id = 0;

    /// <summary>Finds the widget that shows this command, and queues it for painting.</summary>
    public virtual void Execute(WidgetFactory factory)
    {
    }

    /// <summary>The pools, which all windows share.</summary>
    private static class Helper
    {
        private static readonly Dictionary<DrawHelper.Type, ObjectPool<DrawCmd>> _cacheDict = new(
        [
            Reg<TextureCmd>(), Reg<TextCmd>(), Reg<BorderCmd>(), Reg<LineCmd>(), Reg<RectCmd>(),
            Reg<ClipCmd>(), Reg<GroupCmd>(), Reg<ShadowCmd>(), Reg<SlotCmd>(), Reg<RenderLayerCmd>(),
        ]);

        public static DrawCmd GetCmd(DrawHelper.Type kind) => _cacheDict[kind].Get();

        public static void Release(DrawCmd cmd) => _cacheDict[cmd.type].Release(cmd);

        private static KeyValuePair<DrawHelper.Type, ObjectPool<DrawCmd>> Reg<T>() where T : DrawCmd, new() =>
            new(VxMisc.GetDefault<T>().type, new(() => new T(), null, cmd => cmd.Clear()));
    }
}
