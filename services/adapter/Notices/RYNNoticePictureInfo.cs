namespace RYN;

/// <summary>One picture of a notice.</summary>
public sealed class RYNNoticePictureInfo
{
    private string? noticePicUrl;
    private string? noticePicHashcode;
    private string? noticePicTitle;
    private string? noticePicSize;
    private int screenDir;
    private string? noticePicRedirectUrl;
    private string? extraData;

    public string? NoticePicUrl { get => noticePicUrl; set => noticePicUrl = value; }
    public string? NoticePicHashcode { get => noticePicHashcode; set => noticePicHashcode = value; }
    public string? NoticePicTitle { get => noticePicTitle; set => noticePicTitle = value; }
    public string? NoticePicSize { get => noticePicSize; set => noticePicSize = value; }
    public int ScreenDir { get => screenDir; set => screenDir = value; }
    public string? NoticePicRedirectUrl { get => noticePicRedirectUrl; set => noticePicRedirectUrl = value; }
    public string? ExtraData { get => extraData; set => extraData = value; }

    public override string ToString() => new Dump()
        .Field("noticePicUrl", noticePicUrl, end: "\n")
        .Field("noticePicHashcode", noticePicHashcode)
        .Field("noticePicTitle", noticePicTitle)
        .Field("noticePicSize", noticePicSize)
        .Field("screenDir", screenDir)
        .Field("noticePicRedirectUrl", noticePicRedirectUrl)
        .Field("extraData", extraData)
        .End();
}
