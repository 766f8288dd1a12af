namespace Brix;

/// <summary>Draws that are recorded now and executed on request, outside the frame's own drawing.</summary>
public sealed class CommandBuffer
{
    private readonly List<Command> commands = [];
    private readonly List<PropertyBlock> blocks = [];
    private readonly Painter painter = new();
    private int blocksInUse;
    private RenderTexture? target;

    private enum Kind
    {
        SetTarget,
        ClearTarget,
        DrawMesh,
    }

    public string Name { get; set; } = "";

    public int Count => commands.Count;

    /// <summary>
    /// Directs what follows into a render texture, or onto the screen for null. Positions are the target's pixels from the
    /// bottom left. Once executed, the choice holds for later executions too.
    /// </summary>
    public void SetTarget(RenderTexture? texture) => commands.Add(new Command(Kind.SetTarget) { Target = texture });

    /// <summary>Fills the target with a colour and resets its stencil buffer.</summary>
    public void ClearTarget(Colour colour) => commands.Add(new Command(Kind.ClearTarget) { Colour = colour });

    /// <summary>The properties are copied now; the mesh and the material are read when the buffer is executed.</summary>
    public void DrawMesh(Mesh mesh, Matrix4x4 transform, Material material, int subMesh = 0, int pass = Painter.AllPasses,
        PropertyBlock? properties = null) =>
        commands.Add(new Command(Kind.DrawMesh)
        {
            Mesh = mesh,
            Transform = transform,
            Material = material,
            SubMesh = subMesh,
            Pass = pass,
            Properties = properties is null ? null : CopyOf(properties),
        });

    /// <summary>Runs the commands at once. They stay recorded until <see cref="Clear"/>.</summary>
    public void Execute()
    {
        painter.Begin(target ?? Screen.Surface);
        foreach (var command in commands)
        {
            switch (command.Kind)
            {
                case Kind.SetTarget:
                    target = command.Target;
                    painter.Begin(target ?? Screen.Surface);
                    break;
                case Kind.ClearTarget:
                    painter.Clear(command.Colour);
                    break;
                case Kind.DrawMesh:
                    painter.Draw(command.Mesh!, command.SubMesh, command.Transform, command.Material!, null, command.Properties,
                        command.Pass);
                    break;
            }
        }
    }

    /// <summary>Forgets the recorded commands.</summary>
    public void Clear()
    {
        commands.Clear();
        while (blocksInUse > 0)
            blocks[--blocksInUse].Clear();
    }

    private PropertyBlock CopyOf(PropertyBlock properties)
    {
        if (blocksInUse == blocks.Count)
            blocks.Add(new PropertyBlock());

        var copy = blocks[blocksInUse++];
        copy.CopyFrom(properties);
        return copy;
    }

    private readonly record struct Command(
        Kind Kind, RenderTexture? Target = null, Colour Colour = default, Mesh? Mesh = null, Matrix4x4 Transform = default,
        Material? Material = null, int SubMesh = 0, int Pass = 0, PropertyBlock? Properties = null);
}
