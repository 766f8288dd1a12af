namespace Brix.UI;

/// <summary>Named sprites. When they are cut from one texture, the images that show them are drawn in one call.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> sprites = [];

    // A script that asks for a name the atlas lacks shows a blank picture; it hears of it once a name, not every frame.
    private HashSet<string>? missingNamed;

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

    /// <summary>None when the atlas has no sprite of that name, which is said once in the log.</summary>
    public Sprite? GetSprite(string name)
    {
        var sprite = FindSprite(name);
        if (sprite is null && (missingNamed ??= []).Add(name))
            EngineConsole.Warn($"The atlas '{Name}' has no sprite '{name}'.");
        return sprite;
    }

    /// <summary>As <see cref="GetSprite"/>, for a caller that reports a missing name itself.</summary>
    internal Sprite? FindSprite(string name) => sprites.GetValueOrDefault(name);

    public Sprite[] GetSprites() => [.. sprites.Values];

    protected override void OnRelease()
    {
        foreach (var sprite in sprites.Values)
            sprite.DestroyNow();
    }
}
