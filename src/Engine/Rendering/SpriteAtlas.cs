/*
 * Indexes sprites by exact, case-sensitive name once, at construction, and answers lookups from
 * that index; disposing the atlas also disposes the texture it was given.
 */
namespace CatBoutique.Engine.Rendering;

/// <summary>A texture holding many sprites, found by name.</summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, Texture texture, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            // A repeated name fails the load here; otherwise one of the two sprites would be
            // unreachable by name.
            if (!_sprites.TryAdd(s.Name, s)) throw new InvalidDataException($"atlas '{name}' names sprite '{s.Name}' twice");
        }
    }

    public string Name { get; }
    public Texture Texture { get; }
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;
    public int SpriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public void Dispose() => Texture.Dispose();
}
