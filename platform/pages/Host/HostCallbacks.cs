/*
 * Turns entries of the host's native callback table into typed delegates that page code can
 * invoke. The field initializers do the work while the object is constructed, from top to bottom,
 * so an exception from one Bind leaves no usable instance. The table parameter is read only there
 * and is not kept; afterwards callers such as HostFont go through the readonly fields and bind
 * nothing again.
 */
using com.vexil;
using static com.vexil.VxDelegates;

namespace Tava.Platform.Pages;

/// <summary>The entries of the host's callback table that pages give cause to call, bound once.</summary>
internal sealed class HostCallbacks(VxInterface table)
{
    public readonly LoadDataDelegate LoadData = table.LoadData.Bind();
    public readonly ReleaseDataDelegate ReleaseData = table.ReleaseData.Bind();
    public readonly LoadDataSyncDelegate LoadDataAsync = table.LoadDataAsync.Bind();
    public readonly LogInfoDelegate LogInfo = table.LogInfo.Bind();
    public readonly GetWriteablePathDelegate GetWriteablePath = table.GetWriteablePath.Bind();
    public readonly GetDefaultFontSizeDelegate GetDefaultFontSize = table.GetDefaultFontSize.Bind();
    public readonly GetDefaultFontNameDelegate GetDefaultFontName = table.GetDefaultFontName.Bind();
    public readonly Pt2PxDelegate Pt2Px = table.Pt2Px.Bind();
    public readonly RecvMessageDelegate RecvMessage = table.RecvMessage.Bind();
    public readonly LuaRPCPostDelegate LuaRPCPost = table.LuaRPCPost.Bind();
    /// <summary>
    /// HostFont passes a pixel size held between 1 and 256 and gets the metrics back through a
    /// pointer, measured at that size. It multiplies them by its scale: a 512 pixel page font is
    /// made at 256 with scale 2, so an ascent of 200 becomes 400.
    /// </summary>
    public readonly CreateFontDelegate CreateFont = table.CreateFont.Bind();
    public readonly DeleteFontDelegate DeleteFont = table.DeleteFont.Bind();
    /// <summary>
    /// The length is counted in UTF-8 bytes, not in chars: "é" is one char but counts as 2.
    /// </summary>
    public readonly GetTextWidthDelegate GetTextWidth = table.GetTextWidth.Bind();
    /// <summary>
    /// Takes one whole code point, so a surrogate pair must be joined before the call. HostFont
    /// keeps the unscaled answer for each character until its ForgetWidths runs.
    /// </summary>
    public readonly GetCharWidthDelegate GetCharWidth = table.GetCharWidth.Bind();
    /// <summary>
    /// Canvas images are not made here; VectorCallbacks creates and deletes those through its own
    /// function pointers.
    /// </summary>
    public readonly CreateTextureDelegate CreateTexture = table.CreateTexture.Bind();
    public readonly GetTextureSizeDelegate GetTextureSize = table.GetTextureSize.Bind();
    public readonly DeleteTextureDelegate DeleteTexture = table.DeleteTexture.Bind();
    public readonly ShouldOverrideImageLoadingDelegate ShouldOverrideImageLoading = table.ShouldOverrideImageLoading.Bind();
    public readonly SendCmdsDelegate SendCmds = table.SendCmds.Bind();
    public readonly ActivateInputDelegate ActivateInput = table.ActivateInput.Bind();
    public readonly DeativateInputDelegate DeativateInput = table.DeativateInput.Bind();
    public readonly OnScriptInitDelegate OnScriptInit = table.OnScriptInit.Bind();
    public readonly OnLoadCompleteDelegate OnLoadComplete = table.OnLoadComplete.Bind();
    public readonly OpenChildWindowDelegate OpenChildWindow = table.OpenChildWindow.Bind();
    public readonly GetOpenerDelegate GetOpener = table.GetOpener.Bind();
    public readonly SetWindowPassDelegate SetWindowPass = table.SetWindowPass.Bind();
    public readonly OnWindowCloseDelegate OnWindowClose = table.OnWindowClose.Bind();
    public readonly OnWindowAlertDelegate OnWindowAlert = table.OnWindowAlert.Bind();
    public readonly OnWindowConfirmDelegate OnWindowConfirm = table.OnWindowConfirm.Bind();
    public readonly OnWindowMoveByDelegate OnWindowMoveBy = table.OnWindowMoveBy.Bind();
    public readonly OnWindowMoveToDelegate OnWindowMoveTo = table.OnWindowMoveTo.Bind();
    public readonly OnWindowResizeByDelegate OnWindowResizeBy = table.OnWindowResizeBy.Bind();
    public readonly OnWindowResizeToDelegate OnWindowResizeTo = table.OnWindowResizeTo.Bind();
    public readonly OnInternalErrorDelegate OnInternalError = table.OnInternalError.Bind();
    public readonly CreateSlotDelegate CreateSlot = table.CreateSlot.Bind();
    public readonly DeleteSlotDelegate DeleteSlot = table.DeleteSlot.Bind();
}
