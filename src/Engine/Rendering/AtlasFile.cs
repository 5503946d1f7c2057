/*
 * Loads a sprite atlas from a JSON index and the texture that the index names. Read parses the
 * file into the private Index and Entry objects, checks the texture path, loads the texture and
 * then turns the entries into sprites in index order. The first entry that fails a check ends the
 * whole load with an InvalidDataException, so a returned atlas holds a sprite for each entry.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Rendering;

/// <summary>
/// Reads an atlas index: {"texture":"ui.png","width":W,"height":H,"sprites":[{"name","x","y","w","h","pivotX",
/// "pivotY","border":[l,b,r,t]}]} with x, y from the top left of the texture. Every sprite must lie inside it.
/// </summary>
internal static class AtlasFile
{
    public static SpriteAtlas Read(string jsonFile, string name)
    {
        // Deserialize returns null only when the file holds the JSON literal null; malformed JSON
        // throws a JsonException instead.
        var index = JsonSerializer.Deserialize<Index>(File.ReadAllBytes(jsonFile), Options)
                    ?? throw new InvalidDataException("empty atlas index");
        if (string.IsNullOrEmpty(index.Texture)) throw new InvalidDataException("atlas index names no texture");
        // Like every resource path, the texture stays inside the assets: beside its index or below it.
        var texturePath = index.Texture.Replace('\\', '/');
        if (Path.IsPathRooted(texturePath) || texturePath.Split('/').Any(s => s == ".."))
            throw new InvalidDataException($"atlas texture '{index.Texture}' must be a path below the atlas's folder");
        var textureFile = Path.Combine(Path.GetDirectoryName(jsonFile)!, texturePath);
        if (!File.Exists(textureFile)) throw new InvalidDataException($"atlas texture {index.Texture} is missing");
        var texture = RenderSystem.LoadTexture(textureFile, name);
        var sprites = new List<Sprite>(index.Sprites.Count);
        foreach (var s in index.Sprites)
        {
            if (string.IsNullOrEmpty(s.Name)) throw new InvalidDataException("a sprite has no name");
            // The limits come from the loaded texture, not from the index's own width and height.
            // Touching the edge is allowed: in a 256 pixel wide texture X 240 with W 16 passes and
            // X 241 fails.
            if (s.W <= 0 || s.H <= 0 || s.X < 0 || s.Y < 0 || s.X + s.W > texture.Width || s.Y + s.H > texture.Height)
                throw new InvalidDataException($"sprite '{s.Name}' ({s.X},{s.Y} {s.W}x{s.H}) lies outside the {texture.Width}x{texture.Height} texture");
            // Left, bottom, right, top go into X, Y, Z, W. A missing border, or one without
            // exactly four numbers, becomes zero.
            var border = s.Border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
            sprites.Add(new Sprite(s.Name, texture, new Rectangle(s.X, s.Y, s.W, s.H), new Vector2(s.PivotX, s.PivotY), border));
        }
        return new SpriteAtlas(name, texture, sprites);
    }

    /// <summary>
    /// Case-insensitive matching binds keys such as "texture" and "pivotX" to the properties below;
    /// without it they would be skipped and Texture would stay empty.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, AllowTrailingCommas = true };

    private sealed class Index
    {
        public string Texture { get; set; } = "";
        public int Width { get; set; }
        public int Height { get; set; }
        public List<Entry> Sprites { get; set; } = new();
    }

    private sealed class Entry
    {
        public string Name { get; set; } = "";
        public int X { get; set; }
        public int Y { get; set; }
        public int W { get; set; }
        public int H { get; set; }
        public float PivotX { get; set; } = 0.5f;
        public float PivotY { get; set; } = 0.5f;

        [JsonPropertyName("border")]
        public float[]? Border { get; set; }
    }
}
