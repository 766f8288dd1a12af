using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>The SDK's own accounts. Nearly every argument is private, so only the channel is logged.</summary>
public static class ORBIAccount
{
    public static event OnORBIRetEventHandler<ORBIAccountRet>? AccountEvent;

    public static void RequestVerifyCode(
        string? channel, string? account, int codeType, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Call(
            $"RequestVerifyCode channel= {channel}",
            native => native.requestVerifyCodeAdapter(channel, account, codeType, accountType, langType, areaCode, extraJson));

    public static void ResetPassword(
        string? channel, int verifyType, string? account, string? password, string? oldPassword, int accountType, int verifyCode,
        string? langType, string? areaCode, string? extraJson) =>
        Call(
            $"ResetPassword channel= {channel}",
            native => native.resetPasswordAdapter(
                channel, verifyType, account, password, oldPassword, accountType, verifyCode, langType, areaCode, extraJson));

    public static void Modify(
        string? channel, int verifyType, string? account, int accountType, int verifyCode, int verifyCodeModify, string? password,
        string? accountModify, int accountTypeModify, string? areaCodeModify, string? langType, string? areaCode,
        string? extraJson) =>
        Call(
            $"Modify channel= {channel}",
            native => native.modifyAdapter(
                channel, verifyType, account, accountType, verifyCode, verifyCodeModify, password, accountModify,
                accountTypeModify, areaCodeModify, langType, areaCode, extraJson));

    public static void GetRegisterStatus(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Call(
            $"GetRegisterStatus channel= {channel}",
            native => native.getRegisterStatusAdapter(channel, account, accountType, langType, areaCode, extraJson));

    public static void GetVerifyCodeStatus(
        string? channel, string? account, int accountType, int verifyCode, int codeType, string? langType, string? areaCode,
        string? extraJson) =>
        Call(
            $"GetVerifyCodeStatusAdapter channel= {channel}",
            native => native.getVerifyCodeStatusAdapter(
                channel, account, accountType, verifyCode, codeType, langType, areaCode, extraJson),
            operation: "GetVerifyCodeStatusAdapter");

    public static void GetReceiveEmail(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson) =>
        Call(
            $"GetReceiveEmail channel= {channel}",
            native => native.getReceiveEmailAdapter(channel, account, accountType, langType, areaCode, extraJson));

    public static void VerifyPassword(
        string? channel, string? account, string? password, int accountType, string? langType, string? areaCode,
        string? extraJson) =>
        Call(
            $"VerifyPassword channel= {channel}",
            native => native.verifyPasswordAdapter(channel, account, password, accountType, langType, areaCode, extraJson));

    public static void onAccountEvent(ORBIAccountRet ret) => AccountEvent?.Invoke(ret);

    internal static void OnAccountRet(string? json) =>
        Deliver(json, AccountEvent, "OnAccountRet json= ", "No callback for AccountEvent!");
}
