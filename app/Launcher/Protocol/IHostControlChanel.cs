namespace TavaFramework;

/// <summary>Requests and news for the host application.</summary>
public interface IHostControlChanel
{
    void DisConnectSvr();

    void ResumeSvrConnection();

    void EnterMatrix(int matrixID);

    void LeaveMatrix(int matrixID);

    /// <summary>The outcome of loading the script texts.</summary>
    void LoadJSCallBack(bool bRet);

    /// <summary>The outcome of loading the games list.</summary>
    void LoadGameJsonCallBack(bool bRet);

    void EnterParse(int actionType, int lockSceneid);
}
