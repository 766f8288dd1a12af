namespace com.vexil;

/// <summary>Whether a background scrolls with its element.</summary>
public enum BackgroundAttachment
{
    background_attachment_scroll = 0,
    background_attachment_fixed = 1,
}
