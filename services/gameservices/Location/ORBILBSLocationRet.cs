namespace Quorix.ORBI;

/// <summary>Where the device is.</summary>
public sealed class ORBILBSLocationRet : ORBIBaseRet
{
    public ORBILBSLocationRet() { }
    public ORBILBSLocationRet(string? json) : base(json) { }
    public ORBILBSLocationRet(object? json) : base(json) { }

    [JsonProp("longitude")] public double Longitude { get; set; }
    [JsonProp("latitude")] public double Latitude { get; set; }
}
