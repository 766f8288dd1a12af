using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>
/// Shows its sprite in a disc, a sector or a ring, and can be hit only there. A changed field shows at the next mesh build;
/// <see cref="Graphic.MarkVerticesDirty"/> asks for one.
/// </summary>
public class CircleImage : BaseImage
{
    /// <summary>The share of the circle that is drawn, from 0 to 1: counter-clockwise from the x axis.</summary>
    public float fillPercent = 1;

    /// <summary>False draws a ring.</summary>
    public bool fill = true;

    /// <summary>The width of the ring.</summary>
    public float thickness = 5;

    /// <summary>The sides of the full circle, from 3 to 100.</summary>
    public int segements = 20;

    private readonly List<Vector3> innerVertices = [];
    private readonly List<Vector3> outterVertices = [];

    /// <summary>Without a sprite every point counts. A sector is hit between its arc and that arc's chord.</summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (overrideSprite is null)
            return true;

        ScreenPoints.ToLocal(Transform, screenPoint, eventCamera, out Vector2 point);
        return Encloses(outterVertices, point) != Encloses(innerVertices, point);
    }

    protected override void OnFrame() => thickness = Maths.Clamp(thickness, 0, Transform.Size.X / 2);

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        innerVertices.Clear();
        outterVertices.Clear();

        Vector2 size = Transform.Size;
        Vector4 uv = overrideSprite?.OuterUv ?? default;
        var uvCentre = new Vector2((uv.X + uv.Z) / 2, (uv.Y + uv.W) / 2);
        var uvScale = new Vector2((uv.Z - uv.X) / size.X, (uv.W - uv.Y) / size.Y);
        ByteColour colour = Colour;

        if (fill)
            AddVertex(default);

        int count = (int)(fillPercent * segements);
        float radius = size.X * Transform.Pivot.X;
        float angle = 0;
        for (int i = 0; i < count; i++, angle += 2 * MathF.PI / segements)
        {
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (!fill)
                innerVertices.Add(AddVertex(direction * (radius - thickness)));
            outterVertices.Add(AddVertex(direction * radius));
        }

        if (fill)
            AddFan(mesh, count, isClosed: fillPercent == 1);
        else
            AddBand(mesh, count, isClosed: fillPercent == 1);

        Vector2 AddVertex(Vector2 point)
        {
            mesh.AddVertex(point, colour, new Vector2(point.X * uvScale.X, point.Y * uvScale.Y) + uvCentre);
            return point;
        }
    }

    // Vertex 0 is the centre, and the rim follows.
    private static void AddFan(MeshBuilder mesh, int count, bool isClosed)
    {
        for (int rim = 1; rim < count; rim++)
            mesh.AddTriangle(rim, 0, rim + 1);
        if (isClosed)
            mesh.AddTriangle(count, 0, 1);
    }

    // Inner and outer vertices take turns.
    private static void AddBand(MeshBuilder mesh, int count, bool isClosed)
    {
        for (int side = 0; side < (isClosed ? count : count - 1); side++)
        {
            (int inner, int nextInner) = (2 * side, 2 * ((side + 1) % count));
            mesh.AddTriangle(inner + 1, inner, nextInner + 1);
            mesh.AddTriangle(inner, nextInner, nextInner + 1);
        }
    }

    // A ray to the right crosses the outline an odd number of times exactly when it starts inside.
    private static bool Encloses(List<Vector3> polygon, Vector2 point)
    {
        bool isInside = false;
        for (int i = 0; i < polygon.Count; i++)
        {
            (Vector3 from, Vector3 to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if ((from.Y <= point.Y) != (to.Y <= point.Y) && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                isInside = !isInside;
        }

        return isInside;
    }
}
