using Brix;

namespace com.vexil;

/// <summary>Finds the engine content for the slots of all pages, and keeps one attachment for each. Main thread only.</summary>
public sealed partial class VxSlotMgr
{
    private const float AcceptTimeout = 30;

    private readonly List<ShouldOverrideAttachmentLoadDelegate> m_AttachmentLoaders;
    private readonly List<PatternLoader> m_PatternLoaders = CreateBuiltInPatternLoaders();
    private readonly Dictionary<int, Attachment> m_Attachments = [];
    private readonly SceneObject m_StashingRoot;

    /// <param name="stashingRoot">An inactive object, under which content waits while its slot is not shown.</param>
    public VxSlotMgr(SceneObject stashingRoot) =>
        (m_StashingRoot, m_AttachmentLoaders) = (stashingRoot, [PatternLoaderDispatcher]);

    /// <summary>Answers true to take the attachment, and then completes it, at once or later.</summary>
    public delegate bool ShouldOverrideAttachmentLoadDelegate(Attachment attachment, OnSlotAttachmentLoadComplete onComplete);

    /// <param name="mountObject">Null when nothing could be loaded.</param>
    public delegate void OnSlotAttachmentLoadComplete(SceneObject? mountObject);

    /// <summary>The loaders. The one that was added last is asked first.</summary>
    public event ShouldOverrideAttachmentLoadDelegate shouldOverrideAttachmentLoad
    {
        add => m_AttachmentLoaders.Add(value ?? throw new ArgumentNullException(paramName: null, "attempt to add a null loader"));
        remove => m_AttachmentLoaders.Remove(value);
    }

    /// <exception cref="ArgumentException">The handle is taken.</exception>
    public Attachment Create(int windowId, int handle, string src)
    {
        var attachment = new Attachment(this, windowId, handle, src);
        if (!m_Attachments.TryAdd(handle, attachment))
            throw new ArgumentException($"Slot {handle} already has an attachment.", nameof(handle));

        // A copy, since a loader may add or remove loaders. One that fails has not taken the attachment.
        if (Enumerable.Reverse(m_AttachmentLoaders).ToArray().Any(loader => VxGuard.Ask(loader, Offer)))
            attachment.Accept(AcceptTimeout);
        else
            attachment.MountObject(null);
        return attachment;

        bool Offer(ShouldOverrideAttachmentLoadDelegate loader) => loader(attachment, attachment.MountObject);
    }

    public Attachment? Get(int handle) => m_Attachments.Get(handle);

    public void Delete(int handle)
    {
        if (m_Attachments.Remove(handle, out Attachment? attachment))
            attachment.Dispose();
    }
}
