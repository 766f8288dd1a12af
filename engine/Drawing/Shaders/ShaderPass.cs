/*
 * Holds each setting as a StateValue, a constant or a reference to a property, and settles them
 * only when StateFor receives a property block. The same pass can thus give different draw states
 * for different blocks. A property that the block lacks falls back to the setting's constant.
 */
namespace Brix;

/// <summary>The blend, stencil and channel settings of one pass. Unless told otherwise, it blends straight alpha.</summary>
internal sealed record ShaderPass
{
    public StateValue SourceColour { get; set; } = new((int)BlendFactor.SourceAlpha);
    public StateValue TargetColour { get; set; } = new((int)BlendFactor.OneMinusSourceAlpha);
    /// <summary>
    /// One rather than SourceAlpha, so that coverage adds up: 0.5 drawn over 0.5 gives 0.5 + 0.5 *
    /// 0.5 = 0.75, not 0.5.
    /// </summary>
    public StateValue SourceAlpha { get; set; } = new((int)BlendFactor.One);
    public StateValue TargetAlpha { get; set; } = new((int)BlendFactor.OneMinusSourceAlpha);

    public StateValue Reference { get; set; }
    public StateValue Compare { get; set; } = new((int)StencilCompare.Always);
    public StateValue Pass { get; set; } = new((int)StencilOperation.Keep);
    /// <summary>
    /// While null, StateFor reads Pass in its place, so a later change to Pass counts here too.
    /// </summary>
    public StateValue? BackPass { get; set; }
    public StateValue Fail { get; set; } = new((int)StencilOperation.Keep);
    public StateValue ReadMask { get; set; } = new(byte.MaxValue);
    public StateValue WriteMask { get; set; } = new(byte.MaxValue);

    public StateValue Channels { get; set; } = new((int)ColourChannels.All);

    public DrawState StateFor(PropertyBlock values) => new(
        new BlendState(
            (BlendFactor)SourceColour.In(values), (BlendFactor)TargetColour.In(values),
            (BlendFactor)SourceAlpha.In(values), (BlendFactor)TargetAlpha.In(values)),
        new StencilState(
            Reference.In(values), (StencilCompare)Compare.In(values),
            (StencilOperation)Pass.In(values), (StencilOperation)(BackPass ?? Pass).In(values), (StencilOperation)Fail.In(values),
            ReadMask.In(values), WriteMask.In(values)),
        (ColourChannels)Channels.In(values));
}
