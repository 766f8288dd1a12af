namespace Brix.UI;

/// <summary>Named sprites. When they are cut from one texture, the images that show them are drawn in one call.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> sprites = [];

    /// <exception cref="ArgumentException">Two sprites have the same name.</exception>
    public SpriteAtlas(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (!this.sprites.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"The atlas has two sprites named '{sprite.Name}'.", nameof(sprites));
        }
    }

    public int SpriteCount => sprites.Count;

    /// <summary>None when the atlas has no sprite of that name.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public Sprite[] GetSprites() => [.. sprites.Values];

    protected override void OnRelease()
    {
        foreach (var sprite in sprites.Values)
            sprite.DestroyNow();
    }
}
