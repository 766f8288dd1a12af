namespace Quorix.ORBI;

/// <summary>A notification that was scheduled, arrived, showed or was clicked.</summary>
public sealed class ORBIPushRet : ORBIBaseRet
{
    public ORBIPushRet() { }
    public ORBIPushRet(string? json) : base(json) { }
    public ORBIPushRet(object? json) : base(json) { }

    [JsonProp("type")] public int Type { get; set; }
    [JsonProp("notification")] public string? Notification { get; set; }
}
