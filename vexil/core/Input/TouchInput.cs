using Brix;

namespace com.vexil;

/// <summary>Passes a touch device's fingers on.</summary>
internal sealed class TouchInput : IVxEntity
{
    private const int sMaxTouchCount = WindowInfo.TouchSlots;

    public void Update()
    {
        if (VxInputMgr.BeginTouches() is not { } window)
            return;

        int count = Math.Min(Input.TouchCount, sMaxTouchCount);
        window.UpdateTouchCount(count);
        for (int i = 0; i < count; i++)
            window.UpdateTouch(i, Input.GetTouch(i));
    }
}
