namespace com.vexil;

internal sealed class TextureCmd : WidgetCmd<TextureUI>
{
    public VxDrawableAsset? asset;
    public BackgroundAttachment attachment;
    public NativeColor color;
    public NativeRadiuses radius;
    public BackgroundRepeat repeat;
    public ImageSlice slice;

    /// <summary>The region of the drawable that is shown, in its pixels.</summary>
    public NativeRect srcUVRegion;

    public void Set(VxDrawableAsset asset, in DrawImageBuffer record)
    {
        this.asset = asset;
        (rect, srcUVRegion, repeat, attachment) = (record.pos, record.size, record.repeat, record.attachment);
        (color, radius) = (record.color, record.radius);
        localMat = VxMisc.Translate(record.mat, rect.x, rect.y);

        // A bitmap is stored top row first, so its top inset lies at the texture's bottom.
        slice = record.slice with { slice_top_y = record.slice.slice_bottom_y, slice_bottom_y = record.slice.slice_top_y };
    }

    public override string ToString() =>
        $"{base.ToString()}, Asset: {asset}, Size: {srcUVRegion}, Repeat: {repeat}, Attachment: {attachment}, " +
        $"Slice: {slice}, Color: {color}, Radius: {radius}";
}
