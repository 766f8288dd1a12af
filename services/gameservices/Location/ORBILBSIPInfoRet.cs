namespace Quorix.ORBI;

/// <summary>The region that the device's address belongs to.</summary>
public sealed class ORBILBSIPInfoRet : ORBIBaseRet
{
    public ORBILBSIPInfoRet() { }
    public ORBILBSIPInfoRet(string? json) : base(json) { }
    public ORBILBSIPInfoRet(object? json) : base(json) { }

    [JsonProp("country")] public string? Country { get; set; }
    [JsonProp("country_no")] public int CountryCode { get; set; }
    [JsonProp("province")] public string? Province { get; set; }
    [JsonProp("province_no")] public int ProvinceCode { get; set; }
    [JsonProp("city")] public string? City { get; set; }
    [JsonProp("city_no")] public int CityCode { get; set; }
    [JsonProp("timestamp")] public long TimeStamp { get; set; }
    [JsonProp("is_query_by_request_header")] public bool IsByHeader { get; set; }
}
