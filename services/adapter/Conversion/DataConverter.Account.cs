using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quorix.ORBI;

namespace RYN.ORBI;

public static partial class DataConverter
{
    [return: NotNullIfNotNull(nameof(source))]
    public static RYNLoginResult? ConvertToRYN(ORBILoginRet? source) =>
        source is null ? null : WithBase(source, new RYNLoginResult
        {
            OpenId = source.OpenId,
            Token = source.Token,
            TokenExpire = source.TokenExpire,
            FirstLogin = source.FirstLogin,
            RegChannelDis = source.RegChannelDis,
            UserName = source.UserName,
            Gender = source.Gender,
            Birthdate = source.Birthdate,
            PictureUrl = source.PictureUrl,
            Pf = source.Pf,
            PfKey = source.PfKey,
            NeedRealNameAuth = source.RealNameAuth,
            ChannelID = source.ChannelId,
            Channel = source.Channel,
            ChannelInfo = source.ChannelInfo,
            ConfirmCode = source.ConfirmCode,
            ConfirmCodeExpireTime = source.ConfirmCodeExpireTime,
            BindList = source.BindList,
            LegalDocumentsAcceptedVersion = "",
            Email = "",
            DeleteAccountInfo = "",
            TransferCode = "",
            DeleteAccountStatus = -1,
            TransferCodeExpire = -1,
        });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNAccountResult? ConvertToRYN(ORBIAccountRet? source) =>
        source is null ? null : WithBase(source, new RYNAccountResult
        {
            ChannelID = source.ChannelID,
            Channel = source.Channel,
            SeqID = source.SeqID,
            Username = source.Username,
            Uid = source.Uid,
            Token = source.Token,
            IsRegister = source.IsRegister,
            IsSetPassword = source.IsSetPassword,
            IsReceiveEmail = source.IsReceiveEmail,
            VerifyCodeExpireTime = source.VerifyCodeExpireTime,
            Expiretime = string.IsNullOrEmpty(source.Expiretime)
                ? 0
                : long.Parse(source.Expiretime, CultureInfo.InvariantCulture),
            LoginDays = -1,
            Profile = new RYNAccountProfile(),
            TosAcceptanceVersion = "",
            PpAcceptanceVersion = "",
        });
}
