using Brix;

namespace com.vexil;

public sealed partial class VxSlotMgr
{
    public delegate void OnSlotAttachmentParentBeforeChangeDelegate(SceneObject mountObject, SceneObject newParent);

    public delegate void OnSlotAttachmentParentAfterChangeDelegate(SceneObject mountObject);

    public delegate void OnSlotAttachmentDestroyDelegate(SceneObject? mountObject);

    public delegate void OnSlotAttachmentAttachDelegate(Attachment attachment);

    public delegate void OnSlotAttachmentDetachDelegate(Attachment attachment);

    public delegate SceneObject? AttachmentRootRedirectDelegate(Attachment attachment);

    /// <summary>The content of one slot: under the slot's widget while that is painted, and stashed away otherwise.</summary>
    public sealed class Attachment : IDisposable
    {
        private readonly VxSlotMgr m_Mgr;
        private SceneObject? m_BindingSlot;
        private SceneObject? m_MountObject;
        private bool m_Disposed;
        private VxTimer.Token? m_TimeoutTimer;

        internal Attachment(VxSlotMgr mgr, int windowId, int handle, string src) =>
            (m_Mgr, this.windowId, this.handle, this.src) = (mgr, windowId, handle, src);

        public event OnSlotAttachmentParentBeforeChangeDelegate? onBeforeParentChange;

        public event OnSlotAttachmentParentAfterChangeDelegate? onAfterParentChange;

        /// <summary>The slot is done with its content, which is null if none came. Without a handler, it stays stashed.</summary>
        public event OnSlotAttachmentDestroyDelegate? onDestroy;

        /// <summary>Raised by every paint of the slot.</summary>
        public event OnSlotAttachmentAttachDelegate? onAttach;

        public event OnSlotAttachmentDetachDelegate? onDetach;

        public enum Status
        {
            Init = 0,
            Pendding = 1,
            Mounted = 2,
            Fail = 3,
        }

        public int windowId { get; }

        public string src { get; }

        public int handle { get; }

        public Status status { get; private set; }

        /// <summary>Seconds that the loader has, from <see cref="acceptTime"/>.</summary>
        public float timeout { get; private set; }

        public float acceptTime { get; private set; }

        /// <summary>Chooses the object that what the page draws inside the slot goes under.</summary>
        public AttachmentRootRedirectDelegate? rootRedirect { get; set; }

        // The source is the page's to choose: it may carry a password, and be as long as the page likes.
        private string Description => Describe(windowId, handle, src);

        /// <summary>Null before anything is mounted, and when it has been destroyed.</summary>
        public SceneObject? GetMountingObject() => VxMisc.Living(m_MountObject);

        public SceneObject? GetRedirectRoot() => VxMisc.Living(rootRedirect?.Invoke(this)) ?? GetMountingObject();

        /// <summary>Starts to wait for a loader, unless it has completed already.</summary>
        public void Accept(float timeoutSeconds)
        {
            if (status != Status.Init || m_Disposed)
                return;

            (timeout, acceptTime, status) = (timeoutSeconds, Time.Now, Status.Pendding);
            m_TimeoutTimer = VxContext.SetTimeout(timeoutSeconds, OnTimeout);
            EngineConsole.Log($"[Vexil]vexslot attachment pedding, {Description}");
        }

        /// <summary>Completes the load, also after its time-out; null reports a failure.</summary>
        public void MountObject(SceneObject? mountObject)
        {
            mountObject = VxMisc.Living(mountObject);
            if (m_Disposed)
            {
                CleanUpLate(mountObject);
                return;
            }

            m_TimeoutTimer?.Stop();
            if (GetMountingObject() is { } replaced && replaced != mountObject)
                Release(replaced);
            m_MountObject = mountObject;
            UpdateBinding();

            // Only a paint gives the content its sorting orders.
            if (VxMisc.Living(m_BindingSlot)?.GetComponentInParents<WidgetUI>()?.window is { IsExists: true } window)
                VxDlls.Repaint(window.GetPtr());

            bool success = mountObject is not null;
            OnMountConfirm(success);
            status = success ? Status.Mounted : Status.Fail;
            EngineConsole.Log(ConfirmedLine(windowId, handle, src, success));
        }

        /// <summary>The line written as a slot's content comes, which a page that makes slots is charged for beforehand.</summary>
        public static string ConfirmedLine(int windowId, int handle, string src, bool success) =>
            $"[Vexil]vexslot attachment confirmed, {Describe(windowId, handle, src)}, success:{success}";

        private static string Describe(int windowId, int handle, string src) =>
            $"windowId:{windowId}, handle:{handle}, src:{LoggedUrl.Shortened(src)}";

        public void Attach(SceneObject slot)
        {
            m_BindingSlot = slot;
            UpdateBinding();
        }

        public void Detach()
        {
            m_BindingSlot = null;
            UpdateBinding();
        }

        /// <summary>Moves the content to where it belongs, with its anchors and offsets as they are.</summary>
        public void UpdateBinding()
        {
            SceneObject? slot = VxMisc.Living(m_BindingSlot);
            if (GetMountingObject() is not { } content || (slot ?? m_Mgr.m_StashingRoot) is not { IsAlive: true } parent)
                return;

            onBeforeParentChange?.Invoke(content, parent);
            VxMisc.SetParent(content, parent, worldPositionStays: false);
            onAfterParentChange?.Invoke(content);
            if (slot is null)
                onDetach?.Invoke(this);
            else
                onAttach?.Invoke(this);
        }

        public void OnMountConfirm(bool success)
        {
            if (VxContext.GetExistingWindow(windowId) is { } window)
                VxDlls.OnSlotAttachmentMounted(window.GetPtr(), handle, success);
        }

        public void Dispose()
        {
            if (m_Disposed)
                return;

            m_Disposed = true;
            m_TimeoutTimer?.Stop();
            m_BindingSlot = null;
            Release(GetMountingObject());
            if (onDestroy is not null)
                m_MountObject = null;
        }

        private void OnTimeout()
        {
            if (m_Disposed || status != Status.Pendding)
                return;

            EngineConsole.Log($"[Vexil]vexslot attachment timeout, {Description}");
            MountObject(null);
        }

        /// <summary>The slot's widget will show other slots, so content that is done with must not stay under it.</summary>
        private void Release(SceneObject? content)
        {
            if (content is not null && m_Mgr.m_StashingRoot.IsAlive)
                VxMisc.SetParent(content, m_Mgr.m_StashingRoot, worldPositionStays: false);
            onDestroy?.Invoke(content);
        }

        /// <summary>Content that comes when its slot is gone is handed back, or destroyed if nobody takes it.</summary>
        private void CleanUpLate(SceneObject? content)
        {
            if (content is null)
                return;

            Release(content);
            if (onDestroy is null)
                content.Destroy();
        }
    }
}
