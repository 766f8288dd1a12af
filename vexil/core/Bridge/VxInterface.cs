/*
 * Builds the table that gives native code its way back into managed code. Get fills a new value
 * with one NativeCallback per entry, each wrapping the VxSafetyImpl method of the same name; a
 * call from the library then runs through VxSafetyImpl, VxGuard and VxFunctional in that order.
 * The struct is laid out in field order, so an entry is found by its position and not by its name.
 * A new entry therefore needs a delegate, a field in the agreed place, a line in Get, and a method
 * in both VxSafetyImpl and VxFunctional.
 */
using static com.vexil.VxDelegates;

namespace com.vexil;

/// <summary>The table of function addresses through which the page library calls back. The order is the contract.</summary>
/// <remarks>The first three entries may be called from loader threads; the others belong to the main thread.</remarks>
public struct VxInterface
{
    /// <summary>
    /// The handlers of this entry and the next two only decode the url and pass on to VxContext;
    /// code added to them has to bear running off the main thread.
    /// </summary>
    public NativeCallback<LoadDataDelegate> LoadData;
    public NativeCallback<ReleaseDataDelegate> ReleaseData;
    public NativeCallback<LoadDataSyncDelegate> LoadDataAsync;
    public NativeCallback<LogInfoDelegate> LogInfo;
    /// <summary>
    /// This entry and GetDefaultFontName answer with a text address made by VxMisc.Str2Ptr, or 0
    /// after a failure.
    /// </summary>
    public NativeCallback<GetWriteablePathDelegate> GetWriteablePath;
    public NativeCallback<GetDefaultFontSizeDelegate> GetDefaultFontSize;
    public NativeCallback<GetDefaultFontNameDelegate> GetDefaultFontName;
    public NativeCallback<Pt2PxDelegate> Pt2Px;
    public NativeCallback<RecvMessageDelegate> RecvMessage;
    /// <summary>
    /// Carries no window id, unlike RecvMessage, so the host's hook gets the text alone.
    /// </summary>
    public NativeCallback<LuaRPCPostDelegate> LuaRPCPost;
    public NativeCallback<CreateFontDelegate> CreateFont;
    public NativeCallback<DeleteFontDelegate> DeleteFont;
    public NativeCallback<GetTextWidthDelegate> GetTextWidth;
    public NativeCallback<CreateTextureDelegate> CreateTexture;
    public NativeCallback<GetTextureSizeDelegate> GetTextureSize;
    public NativeCallback<UpdateTextureDelegate> UpdateTexture;
    public NativeCallback<DeleteTextureDelegate> DeleteTexture;
    public NativeCallback<SendCmdsDelegate> SendCmds;
    public NativeCallback<ShowModalDelegate> ShowModal;
    public NativeCallback<ActivateInputDelegate> ActivateInput;
    public NativeCallback<DeativateInputDelegate> DeativateInput;
    /// <summary>
    /// This entry, SetWindowPriority, OnWindowPrompt and the two scroll entries lead to handlers
    /// that do nothing; they hold their places so that the entries after them keep theirs.
    /// </summary>
    public NativeCallback<SetCursorDelegate> SetCursor;
    public NativeCallback<OnScriptInitDelegate> OnScriptInit;
    public NativeCallback<OnLoadCompleteDelegate> OnLoadComplete;
    public NativeCallback<OpenChildWindowDelegate> OpenChildWindow;
    /// <summary>
    /// Answers -1 when no parent is known, but 0 when the handler fails, as VxGuard.Ask falls back
    /// to the default value.
    /// </summary>
    public NativeCallback<GetOpenerDelegate> GetOpener;
    public NativeCallback<SetWindowPassDelegate> SetWindowPass;
    public NativeCallback<SetWindowPriorityDelegate> SetWindowPriority;
    public NativeCallback<OnWindowCloseDelegate> OnWindowClose;
    public NativeCallback<OnWindowAlertDelegate> OnWindowAlert;
    public NativeCallback<OnWindowConfirmDelegate> OnWindowConfirm;
    public NativeCallback<OnWindowPromptDelegate> OnWindowPrompt;
    /// <summary>
    /// From here to OnWindowScrollTo the entries share one shape, a window id and two ints.
    /// Exchanging two of these fields would compile, yet a move could then arrive as a resize.
    /// </summary>
    public NativeCallback<OnWindowMoveByDelegate> OnWindowMoveBy;
    public NativeCallback<OnWindowMoveToDelegate> OnWindowMoveTo;
    public NativeCallback<OnWindowResizeByDelegate> OnWindowResizeBy;
    public NativeCallback<OnWindowResizeToDelegate> OnWindowResizeTo;
    public NativeCallback<OnWindowScrollByDelegate> OnWindowScrollBy;
    public NativeCallback<OnWindowScrollToDelegate> OnWindowScrollTo;
    public NativeCallback<ShouldOverrideImageLoadingDelegate> ShouldOverrideImageLoading;
    public NativeCallback<CreateSlotDelegate> CreateSlot;
    public NativeCallback<DeleteSlotDelegate> DeleteSlot;
    /// <summary>
    /// Stands after the slot entries and not beside GetTextWidth; moving it up would shift the
    /// entries between them by one place.
    /// </summary>
    public NativeCallback<GetCharWidthDelegate> GetCharWidth;
    public NativeCallback<OnInternalErrorDelegate> OnInternalError;
    public NativeCallback<QueryPixelFormatSupportDelegate> QueryPixelFormatSupport;

    /// <summary>
    /// Entries are set by name, so the order of these lines is free and only that of the fields
    /// counts. An entry left out would keep its default value without a compile error. The compiler
    /// checks a method's shape but not its meaning: VxSafetyImpl.OnWindowMoveTo would also be
    /// accepted for OnWindowMoveBy.
    /// </summary>
    public static unsafe VxInterface Get() => new()
    {
        LoadData = new(VxSafetyImpl.LoadData),
        ReleaseData = new(VxSafetyImpl.ReleaseData),
        LoadDataAsync = new(VxSafetyImpl.LoadDataAsync),
        LogInfo = new(VxSafetyImpl.LogInfo),
        GetWriteablePath = new(VxSafetyImpl.GetWriteablePath),
        GetDefaultFontSize = new(VxSafetyImpl.GetDefaultFontSize),
        GetDefaultFontName = new(VxSafetyImpl.GetDefaultFontName),
        Pt2Px = new(VxSafetyImpl.Pt2Px),
        RecvMessage = new(VxSafetyImpl.RecvMessage),
        LuaRPCPost = new(VxSafetyImpl.LuaRPCPost),
        CreateFont = new(VxSafetyImpl.CreateFont),
        DeleteFont = new(VxSafetyImpl.DeleteFont),
        GetTextWidth = new(VxSafetyImpl.GetTextWidth),
        CreateTexture = new(VxSafetyImpl.CreateTexture),
        GetTextureSize = new(VxSafetyImpl.GetTextureSize),
        UpdateTexture = new(VxSafetyImpl.UpdateTexture),
        DeleteTexture = new(VxSafetyImpl.DeleteTexture),
        SendCmds = new(VxSafetyImpl.SendCmds),
        ShowModal = new(VxSafetyImpl.ShowModal),
        ActivateInput = new(VxSafetyImpl.ActivateInput),
        DeativateInput = new(VxSafetyImpl.DeativateInput),
        SetCursor = new(VxSafetyImpl.SetCursor),
        OnScriptInit = new(VxSafetyImpl.OnScriptInit),
        OnLoadComplete = new(VxSafetyImpl.OnLoadComplete),
        OpenChildWindow = new(VxSafetyImpl.OpenChildWindow),
        GetOpener = new(VxSafetyImpl.GetOpener),
        SetWindowPass = new(VxSafetyImpl.SetWindowPass),
        SetWindowPriority = new(VxSafetyImpl.SetWindowPriority),
        OnWindowClose = new(VxSafetyImpl.OnWindowClose),
        OnWindowAlert = new(VxSafetyImpl.OnWindowAlert),
        OnWindowConfirm = new(VxSafetyImpl.OnWindowConfirm),
        OnWindowPrompt = new(VxSafetyImpl.OnWindowPrompt),
        OnWindowMoveBy = new(VxSafetyImpl.OnWindowMoveBy),
        OnWindowMoveTo = new(VxSafetyImpl.OnWindowMoveTo),
        OnWindowResizeBy = new(VxSafetyImpl.OnWindowResizeBy),
        OnWindowResizeTo = new(VxSafetyImpl.OnWindowResizeTo),
        OnWindowScrollBy = new(VxSafetyImpl.OnWindowScrollBy),
        OnWindowScrollTo = new(VxSafetyImpl.OnWindowScrollTo),
        ShouldOverrideImageLoading = new(VxSafetyImpl.ShouldOverrideImageLoading),
        CreateSlot = new(VxSafetyImpl.CreateSlot),
        DeleteSlot = new(VxSafetyImpl.DeleteSlot),
        GetCharWidth = new(VxSafetyImpl.GetCharWidth),
        OnInternalError = new(VxSafetyImpl.OnInternalError),
        QueryPixelFormatSupport = new(VxSafetyImpl.QueryPixelFormatSupport),
    };
}
