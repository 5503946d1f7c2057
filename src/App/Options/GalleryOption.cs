using CatBoutique.App.CommandLine;
using CatBoutique.Engine.UI.Gallery;

namespace CatBoutique.App.Options;

/// <summary>
/// --gallery: the widget gallery, every widget, tween and animator state on show for review, over the engine's
/// demo scene (the game itself does not start).
/// </summary>
public sealed class GalleryOption : ICommandLineOption
{
    public string Name => "--gallery";
    public string? ValueName => null;
    public string Help => "show the widget gallery (every widget, tween and animator state) instead of the game";

    public void Apply(LaunchSettings settings, string? value)
    {
        settings.Demo = true;
        settings.Arguments["gallery"] = "widgets";
        settings.EngineSetup.Add(WidgetGallery.ShowOnFirstFrame);
    }
}
