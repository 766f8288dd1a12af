namespace Brix;

/// <summary>The script components that wait for their first frame, or have work every frame.</summary>
internal static class FrameHooks
{
    private static readonly Queue<ScriptComponent> Newcomers = new();
    private static readonly List<ScriptComponent> Regulars = [];

    /// <summary>Takes in a component that has been enabled. One that is disabled again drops out by itself.</summary>
    public static void Enlist(ScriptComponent component)
    {
        if (component.IsEnlisted)
            return;

        component.IsEnlisted = true;
        Newcomers.Enqueue(component);
    }

    public static void RunFirstFrame()
    {
        while (Newcomers.TryDequeue(out ScriptComponent? component))
        {
            if (component.IsActiveAndEnabled)
                component.RunFirstFrameOnce();

            component.IsEnlisted = component.IsActiveAndEnabled && component.HasFrameHooks;
            if (component.IsEnlisted)
                Regulars.Add(component);
        }
    }

    public static void RunFrame() => RunRegulars(Hook.Frame);

    public static void RunAfterFrame()
    {
        RunRegulars(Hook.AfterFrame);
        Regulars.RemoveAll(static component => !(component.IsEnlisted = component.IsActiveAndEnabled));
    }

    public static void Stop()
    {
        Newcomers.Clear();
        Regulars.Clear();
    }

    private static void RunRegulars(Hook hook)
    {
        foreach (ScriptComponent component in Regulars)
        {
            if (component.IsActiveAndEnabled)
                component.Run(hook);
        }
    }
}
