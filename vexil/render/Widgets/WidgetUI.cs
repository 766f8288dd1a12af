using Brix;

namespace com.vexil;

/// <summary>
/// The engine object that shows one element of a page. Widgets are reused from paint to paint, and each setter touches the
/// engine only when its value has changed.
/// </summary>
internal abstract partial class WidgetUI : VxBehaviour
{
    public readonly PropertySet properties = new();

    /// <summary>Runs from the last time that the widget was shown or hidden.</summary>
    public readonly VxWatch watch = new(VxConfig.widgetExpireTime);

    /// <summary>The children added in the current paint.</summary>
    public int childCount;

    /// <summary>The page element that is shown.</summary>
    public uint id;

    /// <summary>The place in the factory's list.</summary>
    public int index;

    /// <summary>For slots and render layers: the first sorting order that the factory has given them.</summary>
    public int startSortingRenderOrder;

    public bool isActive = true;

    /// <summary>Collected for the current paint.</summary>
    public bool isPaint;

    public bool isVisible = true;
    public bool isSlot;
    public WidgetUI? parent;
    public int siblingIndex = -1;
    public DrawHelper.Type type;
    public VxWindow? window;

    public static bool isDebug => VxConfig.isDebug;

    /// <summary>The further sorting orders that the widget used up as it was painted.</summary>
    public int renderBatchSize { get; protected set; }

    public bool IsExpired => watch.isExpired;

    public string GetName() => GetName(type);

    public override string ToString() => $"{GetName()}({index}), IsActive: {isActive}, IsPaint: {isPaint}";

    public virtual void SetIdentity()
    {
        VxMisc.SetIdentity(Transform);
        SetDirty();
    }

    /// <summary>Keeps the command that the next <see cref="Paint"/> applies.</summary>
    public virtual void SetCmd(DrawCmd cmd) => throw new InvalidOperationException(ToString());

    public virtual void OnVisible()
    {
    }

    public virtual void OnInvisible()
    {
    }

    public virtual void Paint()
    {
    }

    public virtual void SetParent(WidgetUI p) => p.AddChild(this);

    public virtual void SetMatrix(in NativeMatrix m)
    {
        if (properties.Test(Property.Matrix, m))
            VxMisc.SetMatrix(Transform, m);
    }

    public virtual void SetSize(float w, float h)
    {
        if (properties.Test(Property.Size, new NativeSize(w, h)))
            Transform.SizeDelta = new(w, h);
    }

    /// <summary>Names the object after its kind; in debug mode also after its index and the given detail.</summary>
    public virtual void SetName(string? name)
    {
        if (!properties.Test(Property.Name, name))
            return;

        string detail = string.IsNullOrEmpty(name) ? "" : $": {name}";
        Name = isDebug ? $"{GetName()}({index}){detail}" : GetName();
    }

    /// <summary>Makes the widget the next child, so that children lie in the order in which they are painted.</summary>
    public virtual void AddChild(WidgetUI child)
    {
        if (child.parent != this)
        {
            child.Transform.SetParent(Transform, keepWorldPosition: false);
            child.parent = this;
            child.SetIdentity();
        }

        child.SetSiblingIndex();
        childCount++;
    }

    /// <summary>Begins counting the children afresh.</summary>
    public virtual void Clear() => childCount = 0;

    /// <summary>The widget leaves the cache.</summary>
    public virtual void OnActive() => SetVisible(true);

    /// <summary>The widget enters the cache.</summary>
    public virtual void OnDeactive()
    {
        // First, since a place among siblings that it is about to leave is not worth finding.
        parent = null;
        SetIdentity();
        SetVisible(false);
        SetName("");
        isSlot = false;
    }

    public void SetVisible(bool v)
    {
        bool changes = v != isVisible;
        isVisible = isActive = v;
        SetDirty();
        watch.Start();
        if (changes && v)
            OnVisible();
        else if (changes)
            OnInvisible();

        SceneObject.Active = v;
        if (v)
            return;

        siblingIndex = -1;
        SetSiblingIndex();
    }

    /// <summary>Moves to just behind the children that the parent has been given so far.</summary>
    public void SetSiblingIndex()
    {
        if (parent is not null)
            Transform.SiblingIndex = siblingIndex = parent.childCount;
    }

    /// <summary>Has every value applied again by the next paint.</summary>
    public void SetDirty() => properties.Clear();

    public void SetDirty(Property index) => properties.Reset(index);

    protected override void OnCreate() => SetIdentity();
}
