using Brix;

namespace com.vexil;

public static partial class Vexil
{
    /// <summary>Where slot content waits, out of sight, while its slot is not painted.</summary>
    private static SceneObject? _stashingSlotRoot;
    private static VxSlotMgr? _slotAttachmentMgr;

    /// <summary>Handles are unique over all windows, so the window's id is not looked at.</summary>
    public static VxSlotMgr.Attachment? GetSlotAttachmentByHandle(int windowId, int handle) =>
        CheckReady() ? _slotAttachmentMgr?.Get(handle) : null;

    /// <summary>Always null: the library does not tell the ids of its slot elements.</summary>
    public static VxSlotMgr.Attachment? GetSlotAttachmentById(int windowId, string id) => null;

    private static void InitSlots(Options options)
    {
        _stashingSlotRoot = new SceneObject("StashingSlots") { Active = false };
        VxContext.AddToRoot(_stashingSlotRoot);
        VxSlotMgr slots = _slotAttachmentMgr = new(_stashingSlotRoot);
        if (options.shouldOverrideSlotAttachmentLoad is { } loader)
            slots.shouldOverrideAttachmentLoad += loader;

        VxProxy.onSlotCreated = (windowId, handle, src) => slots.Create(windowId, handle, src);
        VxProxy.onSlotDelete = (_, handle) => slots.Delete(handle);
        VxProxy.onSlotPaint = (_, handle, slot) => slots.Get(handle)?.Attach(slot.SceneObject);
        VxProxy.onSlotStashing = (_, handle, _) => slots.Get(handle)?.Detach();
    }
}
