namespace Brix.UI;

/// <summary>Hands events of one handler interface to the enabled components that implement it.</summary>
internal abstract class Delivery<TData>
{
    /// <summary>Calls every handler on the object, and answers whether there was one.</summary>
    public abstract bool To(SceneObject? target, TData data);

    /// <summary>The object, or its nearest parent, that has a handler.</summary>
    public abstract SceneObject? FindHandler(SceneObject? start);

    public static Delivery<TData> Through<THandler>(Action<THandler, TData> call) => new Typed<THandler>(call);

    private sealed class Typed<THandler>(Action<THandler, TData> call) : Delivery<TData>
    {
        public override bool To(SceneObject? target, TData data)
        {
            if (target is not { IsAlive: true })
                return false;

            var handled = false;
            foreach (var handler in new EnabledComponents<THandler>(target))
            {
                handled = true;
                Guarded.Run(static job => job.call(job.handler, job.data), (call, handler, data));
            }

            return handled;
        }

        public override SceneObject? FindHandler(SceneObject? start)
        {
            for (var place = start is { IsAlive: true } ? start.Transform : null; place is not null; place = place.Parent)
            {
                if (new EnabledComponents<THandler>(place.SceneObject).MoveNext())
                    return place.SceneObject;
            }

            return null;
        }
    }
}
