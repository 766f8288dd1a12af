/*
 * Decides what a file can become, from its extension and the wanted type. AssetSource asks CanLoad
 * while it searches, and AssetCache calls the Make of the kind that For picks. Sprites and
 * materials fetch their texture or shader through AssetCache, so they share it with direct loads
 * of the same file.
 */
using Brix.Native;
using Brix.UI;

namespace Brix;

/// <summary>What a file can be loaded as, by its extension.</summary>
internal static class AssetKinds
{
    private static readonly string[] Pictures = [".png", ".jpg", ".jpeg", ".bmp"];

    // The first kind that fits is taken, so a file's most natural kind comes first. Any file can be a text asset.
    private static readonly Kind[] All =
    [
        new(typeof(Texture2D), Pictures, MakeTexture),
        new(typeof(Sprite), Pictures, file => new Sprite((Texture2D)AssetCache.Get(file, typeof(Texture2D)))),
        new(typeof(Shader), [".shader"], MakeShader),
        new(typeof(Material), [".shader"], file => new Material((Shader)AssetCache.Get(file, typeof(Shader)))),
        new(typeof(SpriteAtlas), [".atlas"], AtlasFile.Read),
        new(typeof(SceneObject), [".template"], SceneFile.ReadTemplate),
        new(typeof(TextAsset), null, file => new TextAsset(file.Key, file.Bytes)),
    ];

    public static bool CanLoad(string path, Type wanted) =>
        wanted == typeof(Scene) ? Path.GetExtension(path) == ".scene" : For(path, wanted) is not null;

    /// <summary>
    /// A '.png' wanted as EngineObject gives a texture, the first entry that fits; wanted as
    /// Sprite, it passes over the texture entry. Null extensions fit every file.
    /// </summary>
    public static Kind? For(string path, Type wanted) => Array.Find(All, kind =>
        kind.Type.IsAssignableTo(wanted) && (kind.Extensions?.Contains(Path.GetExtension(path).ToLowerInvariant()) ?? true));

    private static Texture2D MakeTexture(AssetFile file)
    {
        Picture picture = Decode(file, () => Seam<IImageCodec>.Current.Decode(file.Bytes));
        var texture = new Texture2D(1, 1) { Name = file.Name };
        texture.Replace(picture.Width, picture.Height, picture.Pixels);
        return texture;
    }

    private static Shader MakeShader(AssetFile file) => Decode(file, () => new Shader(file.Name, file.Text));

    /// <summary>
    /// Turns bad data into a ContentException that names the file, which StartUp.Load reports as a
    /// failed start. Other exceptions pass unchanged.
    /// </summary>
    private static T Decode<T>(AssetFile file, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (InvalidDataException failure)
        {
            throw new ContentException($"{file.Path}: {failure.Message}", failure);
        }
    }

    public sealed record Kind(Type Type, string[]? Extensions, Func<AssetFile, EngineObject> Make);
}
