/*
 * Wires a single DemoState to the engine and builds the demo scene around it. Boot makes the
 * state, exposes it as the root "demo", subscribes the handlers that keep it current, then
 * registers and loads the scene. Build runs as the scene's factory and hands the same state to
 * each cat, so taps, typing and pauses all end up in one object.
 */
using CatBoutique.Engine;
using CatBoutique.Engine.Content;
using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace CatBoutique.App.Demo;

/// <summary>
/// The engine's demo scene, booted until the game has its own launch: a tiled floor and three cats from the demo
/// atlas; tapping a cat makes it hop and counts the tap; typed text, the view size and the pauses are kept too
/// (root "demo" for play scripts).
/// </summary>
public static class DemoScene
{
    public const string SceneName = "EngineDemo";
    public const string AtlasPath = "Engine/demo";

    public static void Boot(EngineContext engine)
    {
        // Takes the view size now, since the Resized handler only reports later changes.
        var state = new DemoState { ViewWidth = engine.Screen.Width, ViewHeight = engine.Screen.Height };
        engine.Roots.Register("demo", () => state);
        engine.Input.TextEntered += c => state.Typed += c;
        engine.Screen.Resized += (w, h) => (state.ViewWidth, state.ViewHeight) = (w, h);
        engine.App.PauseChanged += paused =>
        {
            state.Paused = paused;
            if (paused) state.Pauses++;
        };
        // Checked at the end of a frame, so it counts frames that ran to their end with the app
        // paused.
        engine.Hooks.EndOfFrame.Add(() =>
        {
            if (engine.App.IsPaused) state.FramesWhilePaused++;
        });
        // Registration comes before LoadScene, which finds the scene by this name. The factory
        // captures the state, so building the scene again would keep the counts.
        engine.Scenes.Register(SceneName, () => Build(state));
        SceneManager.LoadScene(SceneName);
    }

    private static void Build(DemoState state)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.BackgroundColor = new Color(0xFB, 0xE9, 0xD7);

        var atlas = Resources.Load<SpriteAtlas>(AtlasPath);
        // The camera already exists here, so a missing atlas leaves just the background colour and
        // an error in the log.
        if (atlas == null)
        {
            EngineLog.Error($"Demo atlas assets/{AtlasPath}.json is missing; the demo shows an empty room.");
            return;
        }
        var floor = new SceneObject("Floor");
        var tile = atlas.GetSprite("floor");
        // Lays 7 columns by 6 rows, 0.96 apart: x runs from -2.88 to 2.88 and y from -6.0 to -1.2.
        // Order -10 keeps the tiles below the cats' 0 and 1.
        for (var y = -5; y <= 0; y++)
            for (var x = -3; x <= 3; x++)
            {
                var t = new SceneObject($"tile {x},{y}");
                t.Transform.SetParent(floor.Transform);
                t.Transform.LocalPosition = new Vector3(x * 0.96f, y * 0.96f - 1.2f, 0);
                t.Transform.LocalScale = new Vector3(3, 3, 1);
                var r = t.AddComponent<SpriteRenderer>();
                r.Sprite = tile;
                r.SortingOrder = -10;
            }

        var cats = new SceneObject("Cats");
        for (var i = 0; i < 3; i++)
        {
            var cat = new SceneObject($"Cat{i + 1}");
            cat.Transform.SetParent(cats.Transform);
            // Gives x = -1.9, 0 and 1.9 with y = -1.0, -1.8 and -1.0; the middle cat stands lower
            // and gets the higher sorting order.
            cat.Transform.LocalPosition = new Vector3(-1.9f + i * 1.9f, -1.0f - 0.8f * (i % 2), 0);
            cat.Transform.LocalScale = new Vector3(2, 2, 1);
            var r = cat.AddComponent<SpriteRenderer>();
            r.Sprite = atlas.GetSprite($"cat_{i}");
            r.SortingOrder = i % 2;
            var box = cat.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.9f, 0.9f);
            box.Offset = new Vector2(0, 0.38f);
            cat.AddComponent<DemoCat>().State = state;
        }

        var heart = new SceneObject("Heart");
        heart.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        heart.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1);
        heart.AddComponent<SpriteRenderer>().Sprite = atlas.GetSprite("heart");
    }
}
