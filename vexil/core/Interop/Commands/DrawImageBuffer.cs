namespace com.vexil;

/// <summary>Draws a registered drawable.</summary>
public record struct DrawImageBuffer
{
    public uint id;
    public int assetId;
    public NativeMatrix mat;

    /// <summary>Where to draw.</summary>
    public NativeRect pos;

    /// <summary>The region of the image to draw, in its pixels.</summary>
    public NativeRect size;

    public BackgroundRepeat repeat;
    public BackgroundAttachment attachment;
    public ImageSlice slice;
    public NativeColor color;
    public NativeRadiuses radius;

    public override readonly int GetHashCode() =>
        VxHash.Get(id, assetId, mat, pos, size, repeat, attachment, slice, color, radius);

    public override readonly string ToString() =>
        $"Id: {id}, AssetId: {assetId}, Mat: {mat}, Pos: {pos}, Size: {size}, Repeat: {repeat}, " +
        $"Attachment: {attachment}, Slice: {slice}, Color: {color}, Radius: {radius}";
}
