namespace CatBoutique.Play.Tests;

/// <summary>A scripted run of the widget gallery in the window draws the gallery, not a blank or an error screen.</summary>
public class GalleryScreenshotTests
{
    [SkippableFact]
    public void The_gallery_screenshot_shows_its_cream_page_with_many_colours_on_it()
    {
        Skip.IfNot(AppProcess.HasDisplay, AppProcess.NoDisplay);
        using var app = new AppProcess();
        var shot = app.PathIn("gallery.png");

        var (code, output, errors) = app.Run("--gallery", "--frames", "30", "--windowed", "320x568", "--screenshot", shot);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var (w, h, rgba) = PngPixels.Read(shot);
        Assert.Equal((320, 568), (w, h));
        int cream = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
            if (rgba[i] == 255 && rgba[i + 1] == 246 && rgba[i + 2] == 232) cream++;
        }
        // The page behind the widgets is the gallery's cream; widgets, text and their edges bring many more colours.
        Assert.True(cream > w * h / 5, $"only {cream} cream pixels: the gallery's page is not showing");
        Assert.True(colours.Count > 100, $"only {colours.Count} colours: the widgets are not showing");
    }
}
