using Brix;

/// <summary>For scenes and scripts that would add the touch input themselves. The start scene has it, so nothing is left to do.</summary>
public sealed class LMTouchPatch : ScriptComponent
{
    public static bool IsLmTouchComponentAdded() => true;

    public static void AddLmTouchComponent()
    {
    }

    public static void DestroyLMInput()
    {
    }
}
