/*
 * Instantiates each JSON template in the shipped Prefabs folder under one holder and gathers the
 * binding errors, so a single run reports them together.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Scenes;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Util;
using CatBoutique.Game.Tests.Support;

namespace CatBoutique.Game.Tests.Scenarios;

public class LaunchAssetsTests
{
    [Fact]
    public void EveryShippedObjectTemplate_BuildsWithEveryFieldBound()
    {
        // Usings unwind in reverse, so the engine closes before its data folder is deleted.
        using var data = new ThrowAwayFolder("catboutique-templates-");
        using var scope = SingletonScope.Fresh();
        using var engine = EngineContext.Open(new EngineOptions
        {
            LogSinks = [new MemoryLogSink()],
            DataDirectory = data.Path,
        });
        ComponentTypes.RegisterAssembly(typeof(GameLaunch).Assembly);
        // Built under an inactive holder: only the binding is checked, nothing wakes up needing the game around it.
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var failures = new List<string>();

        var folder = Path.Combine(engine.Resources.AssetsDirectory, "Prefabs");
        // Enumeration order is unspecified; sorting keeps the failure list stable between
        // machines.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            // Resource names drop the extension: Prefabs/Desk.json loads as "Prefabs/Desk".
            var name = "Prefabs/" + Path.GetFileNameWithoutExtension(file);
            // Other exception types are not collected and end the test at that template.
            try
            {
                Resources.Load<ObjectTemplate>(name)!.Instantiate(holder.Transform);
            }
            catch (Exception e) when (e is TemplateException or ResourceFormatException)
            {
                failures.Add(e.Message);
            }
        }

        // Without this, an empty folder would pass, since no template means no failures.
        Assert.NotEmpty(holder.Transform.Children);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
