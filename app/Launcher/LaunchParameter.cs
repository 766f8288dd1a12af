using Ivesta;

namespace TavaFramework;

/// <summary>Who launches which game; handed to the scripts.</summary>
public class LaunchParameter
{
    public string OpenID = "";
    public string NickName = "";
    public uint Uin;
    public int ClientType = -1;
    public int AccountType = -1;
    public ArrayBuffer Skey = new([]);
    public ArrayBuffer EncKey = new([]);
    public string SkeyString = "";
    public string WebSkey = "";
    public string AccessToken = "";
    public string HeadUrl = "";
    public bool IsMale;
    public int DiamondNum;
    public uint Bean;
    public int GameId;
    public int MatrixID;
    public bool bFakeLogin;
}
