/*
 * Builds coloured or textured rectangles and puts them into the scene for drawing tests. The Show
 * overloads for an area make a quad with Mesh and hand it to the one that creates the scene
 * object.
 */
using Brix;

namespace Tava.Tests.Engine;

/// <summary>The simplest things that can be drawn.</summary>
internal static class Quads
{
    public static Material Plain() => new(Shader.Find(Shader.DefaultName));

    public static Mesh Mesh(Rectangle area, Colour colour, Vector2 uvMin = default, Vector2? uvMax = null)
    {
        // The same unit corners pick the position in the area and the uv, so corner (0, 0) gets
        // uvMin. The two triangles share the diagonal from 0 to 2.
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var uvs = Rectangle.FromCorners(uvMin, uvMax ?? new Vector2(1, 1));
        var mesh = new Mesh { Name = "Quad" };
        mesh.SetVertices([.. corners.Select(corner => new Vertex(area.PointAt(corner), colour, uvs.PointAt(corner)))]);
        mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        return mesh;
    }

    public static MeshRenderer Show(Rectangle area, Colour colour, Material? material = null) =>
        Show(Mesh(area, colour), material);

    public static MeshRenderer Show(Mesh mesh, Material? material = null)
    {
        var holder = new SceneObject("Quad");
        holder.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material ?? Plain();
        return renderer;
    }

    public static MeshRenderer Show(Rectangle area, Texture texture, float repeats = 1)
    {
        var material = Plain();
        material.MainTexture = texture;
        // With repeats at 2 the uvs run from 0 to 2 across the quad.
        return Show(Mesh(area, Colour.White, default, new Vector2(repeats, repeats)), material);
    }
}
