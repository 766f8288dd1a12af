using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>The user's consent to the collection of device information. No results come back.</summary>
public static class ORBISensitive
{
    public static void SetCouldCollectSensitiveInfo(bool couldCollect) => Call(
        $"Set could collect sensitive info = {couldCollect}",
        native => native.setCouldCollectSensitiveInfoAdapter(couldCollect));

    /// <summary>Supplies device information, as a JSON object.</summary>
    public static void SetSensitiveInfo(string? jsonInfo) =>
        Call($"Set sensitive info = {jsonInfo}", native => native.setSensitiveInfoAdapter(jsonInfo));

    /// <summary>Switches collection item by item, as a JSON object.</summary>
    public static void SetCollectSensitiveInfo(string? jsonInfo) => Call(
        $"Set could collect sensitive info single switch = {jsonInfo}",
        native => native.setCollectSensitiveInfoAdapter(jsonInfo));
}
