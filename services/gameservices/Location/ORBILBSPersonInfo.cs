namespace Quorix.ORBI;

/// <summary>A player nearby.</summary>
public sealed class ORBILBSPersonInfo : ORBIPersonInfo
{
    public ORBILBSPersonInfo() { }
    public ORBILBSPersonInfo(string? json) : base(json) { }
    public ORBILBSPersonInfo(object? json) : base(json) { }

    [JsonProp("distance")] public double Distance { get; set; }
    [JsonProp("isFriend")] public int IsFriend { get; set; }
    [JsonProp("timestamp")] public long TimeStamp { get; set; }
}
