namespace TavaFramework;

public class ADVParam
{
    /// <summary>The place in the game where the advert shows.</summary>
    public string? posId;
}
