namespace Brix.UI;

/// <summary>The base of the toolkit's components.</summary>
public abstract class UIComponent : ScriptComponent
{
    /// <summary>Stores the value and answers whether it differs, so that setters do work only for real changes.</summary>
    protected static bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;

        setting = value;
        return true;
    }

    /// <summary>Visits every graphic on this object and below it.</summary>
    private protected void ForEachGraphicBelow(Action<Graphic> visit)
    {
        using var graphics = new BorrowedList<Graphic>();
        SceneObject.GetComponentsInChildren(graphics.Items);
        graphics.Items.ForEach(visit);
    }
}
