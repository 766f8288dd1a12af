namespace Brix.UI;

/// <summary>A material copied and set up for one stencil role and depth. Shared, so that masked graphics still batch.</summary>
internal sealed class StencilCopy
{
    private static readonly Dictionary<(Material Source, StencilRole Role, int Depth), StencilCopy> InUse = [];

    private readonly (Material Source, StencilRole Role, int Depth) key;
    private int users;

    private StencilCopy(Material source, StencilRole role, int depth)
    {
        key = (source, role, depth);
        var shapesMask = role is StencilRole.ShownMask or StencilRole.HiddenMask;
        var shows = role is StencilRole.Masked or StencilRole.ShownMask;
        var operation = shapesMask ? StencilOperation.Increment
            : role == StencilRole.Unmask ? StencilOperation.Decrement : StencilOperation.Keep;

        Material = new Material(source) { Name = $"{source.Name} ({role} {depth})" };
        Material.SetInt("_Stencil", role == StencilRole.Unmask ? depth + 1 : depth);
        Material.SetInt("_StencilComp", (int)StencilCompare.Equal);
        Material.SetInt("_StencilOp", (int)operation);
        Material.SetInt("_StencilReadMask", byte.MaxValue);
        Material.SetInt("_StencilWriteMask", role == StencilRole.Masked ? 0 : byte.MaxValue);
        Material.SetInt("_ColorMask", (int)(shows ? ColourChannels.All : ColourChannels.None));

        // Where its picture is clear, a mask lets nothing through.
        Material.SetInt("_UseUIAlphaClip", shapesMask ? 1 : 0);
        Material.SetKeyword("ENGINE_UI_ALPHACLIP", shapesMask);
    }

    public Material Material { get; }

    /// <summary>Exchanges the held copy for the one described, and answers its material.</summary>
    /// <param name="depth">The number of masks above the graphic.</param>
    public static Material Hold(ref StencilCopy? held, Material source, StencilRole role, int depth)
    {
        if (!InUse.TryGetValue((source, role, depth), out var copy))
            InUse[(source, role, depth)] = copy = new StencilCopy(source, role, depth);

        copy.users++;
        Release(ref held);
        held = copy;
        return copy.Material;
    }

    public static void Release(ref StencilCopy? held)
    {
        if (held is not null && --held.users == 0)
        {
            InUse.Remove(held.key);
            held.Material.DestroyNow();
        }

        held = null;
    }
}
