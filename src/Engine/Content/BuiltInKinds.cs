using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Content;

/// <summary>
/// The resource types the engine reads besides text: textures, single sprites, atlases and sounds. With a
/// graphics device, a texture's pixels start decoding on a worker thread as soon as it is loaded: it is usually
/// drawn within a few frames, and several decode at once instead of one after another in the first draw.
/// </summary>
internal static class BuiltInKinds
{
    public static void RegisterAll(ResourceLoader loader)
    {
        loader.Register(new ResourceKind(typeof(Texture), [".png"], ["Sprites/"], (file, name) => Ahead(loader, RenderSystem.LoadTexture(file, name))));
        loader.Register(new ResourceKind(typeof(Sprite), [".png"], ["Sprites/"], (file, name) =>
        {
            var texture = Ahead(loader, RenderSystem.LoadTexture(file, name));
            return new Sprite(name, texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        }));
        loader.Register(new ResourceKind(typeof(SpriteAtlas), [".json"], ["Atlases/"], (file, name) =>
        {
            var atlas = AtlasFile.Read(file, name);
            Ahead(loader, atlas.Texture);
            return atlas;
        }));
        loader.Register(new ResourceKind(typeof(ObjectTemplate), [".json"], ["Prefabs/"], static (file, name) => ObjectTemplate.Read(file, name)));
        loader.Register(new ResourceKind(typeof(AudioClip), [".wav"], ["Audio/"], static (file, name) => WavFile.Read(file, name)));
    }

    // Headless runs never make GPU textures, so they decode nothing.
    private static Texture Ahead(ResourceLoader loader, Texture texture)
    {
        if (loader.Context.Render.Device != null && texture.SourceFile != null) texture.DecodeAhead(loader.Pictures.Loaded(texture.SourceFile));
        return texture;
    }
}
