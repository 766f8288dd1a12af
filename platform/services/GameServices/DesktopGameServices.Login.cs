using Brix;
using Quorix.ORBI;
using static Quorix.ORBI.ORBIError;
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

internal sealed partial class DesktopGameServices
{
    public void loginAdapter(string? channel, string? permissions, string? subChannel, string? extraJson)
    {
        if (channel == ORBIChannel.Guest)
            AnswerFromGuest(ORBI_LOGIN_LOGIN, () => (SUCCESS, guest.LogIn()));
        else if (string.IsNullOrEmpty(channel))
            Answer(ORBI_LOGIN_LOGIN, EMPTY_CHANNEL);
        else
            Answer(ORBI_LOGIN_LOGIN, RefusalOn(channel), new ORBILoginRet { Channel = channel });
    }

    public void autoLoginAdapter() => AnswerStoredLogin(ORBI_LOGIN_AUTOLOGIN, withoutLogin: LOGIN_NO_CACHED_DATA);

    public void queryUserInfoAdapter() => AnswerStoredLogin(ORBI_LOGIN_QUERYUSERINFO, withoutLogin: NEED_LOGIN);

    /// <summary>The stored login, or the empty text when there is none or its file cannot be used, which is logged.</summary>
    public string getLoginRetAdapter()
    {
        ORBILoginRet? login;
        try
        {
            login = guest.Current;
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            // A getter has no result code to carry the failure, and the message already names the file.
            EngineConsole.Error(failure.Message);
            return "";
        }

        if (login is null)
            return "";

        (login.MethodNameId, login.RetMsg) = ((int)ORBI_LOGIN_GETLOGINRESULT, MessageOf(SUCCESS));
        return login.ToString();
    }

    /// <summary>Without a channel, it ends whatever login there is. Only the guest can have one.</summary>
    public void logoutAdapter(string? channel, string? subChannel, bool channelOnly)
    {
        if (string.IsNullOrEmpty(channel) || channel == ORBIChannel.Guest)
            ChangeGuest(ORBI_LOGIN_LOGOUT, guest.LogOut);
        else
            Answer(ORBI_LOGIN_LOGOUT, NEED_LOGIN);
    }

    public void resetGuestAdapter() => ChangeGuest(ORBI_LOGIN_RESETGUEST, guest.Reset);

    private static int RefusalOn(string? channel) =>
        channel is ORBIChannel.Lumio or ORBIChannel.Zy ? NEED_INSTALL_APP : NOT_SUPPORT;

    private void Refuse(ORBIMethodNameID method, string? channel = null) => Answer(method, RefusalOn(channel));

    /// <summary>Refuses something done in the player's name, where a missing login is the first thing to tell.</summary>
    private void RefusePlayer(ORBIMethodNameID method, string? channel = null) =>
        AnswerFromGuest(method, () => (guest.Current is null ? NEED_LOGIN : RefusalOn(channel), null));

    private void AnswerStoredLogin(ORBIMethodNameID method, int withoutLogin) =>
        AnswerFromGuest(method, () => guest.Current is { } login ? (SUCCESS, login) : (withoutLogin, null));

    private void ChangeGuest(ORBIMethodNameID method, Action change) => AnswerFromGuest(method, () =>
    {
        change();
        return (SUCCESS, null);
    });

    // The caller waits for a result, so a file that cannot be used must become one.
    private void AnswerFromGuest(ORBIMethodNameID method, Func<(int Code, ORBIBaseRet? Result)> work)
    {
        try
        {
            (int code, ORBIBaseRet? result) = work();
            Answer(method, code, result);
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            Answer(method, OPERATION_SYSTEM_ERROR, new ORBIBaseRet { RetMsg = failure.Message });
        }
    }
}
