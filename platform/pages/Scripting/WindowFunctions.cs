/*
 * Lets a page's scripts query and steer their window and reach related ones. Size, position,
 * dialogues and messages go to the window's host, while other windows are looked up by id in the
 * session. A script can reach only its opener and the windows it opened itself, which Open records
 * in a set.
 */
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The host functions of a page's window: its size and place, dialogues, other windows, messages to the host.</summary>
internal sealed class WindowFunctions(Page page, PageWindow window)
{
    private readonly HashSet<int> _opened = [];

    private WindowHost Host => window.Host;

    public void AddTo(HostFunctions functions)
    {
        functions.Answer("address", _ => page.Url);
        // The order matters: loaded is tested before started, so a finished page never answers
        // "interactive".
        functions.Answer("readyState", _ => page.IsLoaded ? "complete" : page.HasStarted ? "interactive" : "loading");
        functions.Answer("windowSize", call => call.Flag(0) ? window.Size.Height : window.Size.Width);
        functions.Answer("screenSize", call => call.Flag(0) ? window.ScreenSize.Height : window.ScreenSize.Width);
        functions.Do("moveBy", call => Host.MoveBy(call.Integer(0), call.Integer(1)));
        functions.Do("moveTo", call => Host.MoveTo(call.Integer(0), call.Integer(1)));
        // Shrinking stops at zero: with a width of 800, a change of -1000 becomes -800.
        functions.Do("resizeBy", call => Host.ResizeBy(
            Math.Max(call.Integer(0), -window.Size.Width), Math.Max(call.Integer(1), -window.Size.Height)));
        functions.Do("resizeTo", call => Host.ResizeTo(Math.Max(call.Integer(0), 0), Math.Max(call.Integer(1), 0)));

        functions.Do("alert", call => Host.Alert(call.Text(0)));
        functions.Answer("confirm", call => Host.Confirm(call.Text(0)));
        functions.Do("send", call => Host.Send(call.Text(0)));
        functions.Do("rpc", call => Host.PostRpc(call.Text(0)));

        functions.Answer("opener", _ => AsWindowId(Host.Opener));
        functions.Answer("openWindow", call => Open(call.Text(0)));
        // False for an unrelated id, for a window the session no longer holds and for one that is
        // closing.
        functions.Answer("isOpen", call => Related(call) is { IsClosing: false });
        // Null means this window. Only Child is asked otherwise, so an opener that is not also a
        // child cannot be closed from here.
        functions.Do("closeWindow", call => (call.IsNull(0) ? window : Child(call))?.AskToClose());
        functions.Do("postMessage", call => Related(call)?.Post(new PageMessage("message", call.Text(1), Source: window.Id)));
    }

    /// <summary>
    /// Answers null when the address does not resolve, the session is full or the host gives no
    /// positive id.
    /// </summary>
    private int? Open(string reference)
    {
        if (page.Resolve(reference) is not { } url)
            return null;
        if (window.Session.IsFull)
        {
            Host.Log(ELogGroup.em_lg_lua, ELogLevel.em_ll_warning, $"Too many windows are open to open {PageAddress.ForLog(url)}.");
            return null;
        }

        int? id = AsWindowId(Host.OpenChild(url));
        if (id is null)
            return null;
        // Without this entry Child would not find the window, and the page could neither close it
        // nor post to it.
        _opened.Add(id.Value);
        window.Session[id.Value]?.Host.LogsWithin(Host);
        return id;
    }

    private static int? AsWindowId(int id) => id > 0 ? id : null;

    private PageWindow? Child(ScriptArguments call) => _opened.Contains(call.Integer(0)) ? window.Session[call.Integer(0)] : null;

    private PageWindow? Related(ScriptArguments call) =>
        call.Integer(0) == Host.Opener ? window.Session[call.Integer(0)] : Child(call);
}
