namespace Quorix.ORBI;

/// <summary>The static methods of the Java class <see cref="FennixAgent.GAME_AGENT_CLASS"/>. Any thread may call them.</summary>
public interface IGameAgent
{
    void setGameType(int gameType);
    void setSdkPackageName(string packageName);
    void initCrashReport(string appId, string? channel, string? version, string? user, long delay);
    void setUserId(string? userId);
    void setUserSceneTag(int sceneId);
    void putUserData(string? key, string? value);
    void setLogEnable(bool enable);
    void printLog(string text);
    void postException(int crashType, string name, string? reason, string stackTrace, bool quit);
    void setSdkConfig(string key, string value);
}
