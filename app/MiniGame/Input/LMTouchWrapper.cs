/// <inheritdoc cref="LMTouchPatch"/>
public static class LMTouchWrapper
{
    public static bool IsLmInputComponentAdded() => true;

    public static void AddLmTouchInputComponent()
    {
    }

    public static void DestroyLMTouchInputComponent()
    {
    }
}
