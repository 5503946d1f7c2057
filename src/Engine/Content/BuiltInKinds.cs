using CatBoutique.Engine.Audio;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Content;

/// <summary>The resource types the engine reads besides text: textures, single sprites, atlases and sounds.</summary>
internal static class BuiltInKinds
{
    public static void RegisterAll(ResourceLoader loader)
    {
        loader.Register(new ResourceKind(typeof(Texture), [".png"], ["Sprites/"], static (file, name) => RenderSystem.LoadTexture(file, name)));
        loader.Register(new ResourceKind(typeof(Sprite), [".png"], ["Sprites/"], static (file, name) =>
        {
            var texture = RenderSystem.LoadTexture(file, name);
            return new Sprite(name, texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        }));
        loader.Register(new ResourceKind(typeof(SpriteAtlas), [".json"], ["Atlases/"], static (file, name) => AtlasFile.Read(file, name)));
        loader.Register(new ResourceKind(typeof(ObjectTemplate), [".json"], ["Prefabs/"], static (file, name) => ObjectTemplate.Read(file, name)));
        loader.Register(new ResourceKind(typeof(AudioClip), [".wav"], ["Audio/"], static (file, name) => WavFile.Read(file, name)));
    }
}
