namespace CatBoutique.Engine.Content;

/// <summary>The resource types the engine reads besides text: filled in by the rendering, audio and scene parts.</summary>
internal static class BuiltInKinds
{
    public static void RegisterAll(ResourceLoader loader)
    {
    }
}
