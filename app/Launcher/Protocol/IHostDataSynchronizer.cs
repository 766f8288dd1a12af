using Ivesta;

namespace TavaFramework;

/// <summary>The host application's signed-in user.</summary>
public interface IHostDataSynchronizer
{
    string GetOpenID();

    string GetNickName();

    uint GetUin();

    int GetClientType();

    int GetAccountType();

    ArrayBuffer GetSkey();

    string GetSkeyString();

    string GetWebSkey();

    ArrayBuffer GetEncKey();

    string GetHeadUrl();

    bool IsMale();

    int GetDiamond();

    uint GetBean();

    int GetGameID();

    void SetBean(uint num);

    string GetAccessToken();
}
