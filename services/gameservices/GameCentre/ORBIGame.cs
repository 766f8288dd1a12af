using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>The platform's game centre: leader boards and achievements.</summary>
public static class ORBIGame
{
    public static event OnORBIRetEventHandler<ORBIBaseRet>? GameBaseRetEvent;

    public static void Setup(string? channel, string? extraJson) =>
        Call($"Setup channel={channel} extra={extraJson}", native => native.setupAdapter(channel, extraJson));

    public static void ShowAchievement(string? channel, string? extraJson) =>
        Call($"ShowAchievement channel={channel} extra={extraJson}", native => native.showAchievementAdapter(channel, extraJson));

    public static void ShowLeaderBoard(string? board, string? channel, string? extraJson) => Call(
        $"ShowLeaderBoard board={board} extraJson={extraJson}",
        native => native.showLeaderBoardAdapter(board, channel, extraJson));

    public static void SetScore(string? board, int score, string? channel, string? extraJson) => Call(
        $"SetScore board={board} score={score} channel={channel} extraJson={extraJson}",
        native => native.setScoreAdapter(board, score, channel, extraJson));

    public static void UnlockAchievement(string? achieve, double count, string? channel, string? extraJson) => Call(
        $"UnlockAchievement achieve={achieve} count={count} channel={channel} extraJson={extraJson}",
        native => native.unlockAchievementAdapter(achieve, count, channel, extraJson));

    internal static void OnGameRet(string? json) =>
        Deliver(json, GameBaseRetEvent, "OnGameRet  json= ", "No callback for GameBaseRetEvent !");
}
