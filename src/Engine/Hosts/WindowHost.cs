using CatBoutique.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace CatBoutique.Engine.Hosts;

/// <summary>
/// Runs the engine in a MonoGame window: the game is drawn into a view of the 640:1136 aspect, letterboxed in a
/// resizable window whose size is remembered. F11 (or <see cref="ScreenState.SetFullScreen"/>) toggles full screen,
/// also remembered; F12 saves a screenshot to the data directory's "screenshots" folder. Mouse, keys and typed text feed the engine's input, mouse buttons and keys
/// from the window's events, so a click or a key press shorter than a frame still counts. Focus and pause are
/// reported: minimised (or hidden), the game is paused and waits, neither updated nor drawn, until the window is
/// back; its time away is then the game's to count. Frame order as in the headless host, then drawing.
/// </summary>
public sealed class WindowHost : Game
{
    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string FullScreenKey = "window.fullscreen";
    // How often a minimised window looks whether it is back: often enough to come back at once, rarely enough to
    // cost nothing.
    private const int MinimisedPollMilliseconds = 50;
    private readonly GraphicsDeviceManager _graphics;
    private readonly EngineContext _engine;
    private readonly WindowOptions _options;
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private RenderContext? _render;
    private Rectangle _viewRect;
    private readonly MouseFeed _mouse;
    private SdlWindowEvents? _sdl;
    private readonly WindowPresence _presence;
    private bool _waiting;
    private string? _screenshotRequest;
    // Only the player's own screenshots (F12) are announced; scripted and final ones stay quiet.
    private bool _screenshotByPlayer;
    private int _frames;
    private bool _quitAfterDraw;
    private readonly HashSet<Keys> _held = new();
    private (int Width, int Height) _windowedSize;

    public WindowHost(EngineContext engine, WindowOptions? options = null)
    {
        _engine = engine;
        _options = options ?? new WindowOptions();
        _mouse = new MouseFeed(engine.Input);
        _presence = new WindowPresence(engine.App);
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = _options.FixedDeltaTime == null,
            PreferMultiSampling = false,
            // Sprites are sorted, never depth-tested: a depth buffer would only be cleared every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = _options.Title;
    }

    public EngineContext Engine => _engine;

    /// <summary>Called once the window, the graphics device and the view size exist, before the first frame.</summary>
    public event Action? Ready;

    /// <summary>Called after each frame's update (scripted play, profiling).</summary>
    public event Action? FrameEnded;

    /// <summary>Called with the file of every screenshot saved (the game shows a toast).</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Asks for a screenshot of the next drawn frame; the file is written after it is drawn.</summary>
    public void RequestScreenshot(string file)
    {
        _screenshotRequest = file;
        _screenshotByPlayer = false;
    }

    /// <summary>The view as it stands now, drawn off screen and written as a PNG file; false before the device exists.</summary>
    public bool SaveScreenshot(string file)
    {
        if (_render == null) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using var target = new RenderTarget2D(GraphicsDevice, _viewRect.Width, _viewRect.Height, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(target);
            RenderView(target.Bounds);
            GraphicsDevice.SetRenderTarget(null);
            using var stream = File.Create(file);
            target.SaveAsPng(stream, target.Width, target.Height);
            ScreenshotSaved?.Invoke(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Screenshot {file} not written: {e.Message}");
            return false;
        }
    }

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var prefs = _engine.App.Preferences;
        var remembered = prefs.HasKey(WidthKey) ? (prefs.GetInt(WidthKey), prefs.GetInt(HeightKey)) : ((int, int)?)null;
        var size = _options.Size ?? (remembered is { Item1: > 0, Item2: > 0 } r ? r : Letterbox.InitialSize(display.Width, display.Height));
        _windowedSize = size;
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
        _graphics.ApplyChanges();
        Window.ClientSizeChanged += (_, _) => OnResized();
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _engine.Input.QueueText(e.Character);
        };
        // Key events, not polled states: a press and release within one frame still counts.
        Window.KeyDown += (_, e) => OnKey(e.Key, true);
        Window.KeyUp += (_, e) => OnKey(e.Key, false);
        _sdl = new SdlWindowEvents(_mouse.OnButton, _mouse.OnMove);
        _mouse.ButtonsWatched = _sdl.IsAvailable;
        if (!_sdl.IsAvailable) EngineLog.Warning("SDL not found: mouse clicks are read once a frame and minimising is not seen.");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
        _render = new RenderContext(GraphicsDevice, _batch, _white);
        _engine.Render.Device = GraphicsDevice;
        _engine.Audio.UseDeviceIfAvailable();
        _engine.Screen.FullScreenRequest = SetFullScreen;
        // A size asked for on the command line is a window of that size, whatever was remembered.
        if (_options.Size == null && _engine.App.Preferences.GetInt(FullScreenKey) == 1) ToggleFullScreen();
        OnResized();
        Ready?.Invoke();
    }

    protected override void Update(GameTime gameTime)
    {
        var minimised = _presence.Report(IsActive, _sdl?.IsMinimised(Window.Handle) ?? false);
        if (minimised)
        {
            // Nobody sees the window: nothing is drawn.
            SuppressDraw();
            if (_waiting)
            {
                Thread.Sleep(MinimisedPollMilliseconds);
                base.Update(gameTime);
                return;
            }
            // The frame on which the game is paused still runs, so that what changed until now is saved.
            _waiting = true;
        }
        else _waiting = false;
        PollInput();
        var dt = _options.FixedDeltaTime ?? (float)gameTime.ElapsedGameTime.TotalSeconds;
        _engine.RunFrame(dt);
        _frames++;
        FrameEnded?.Invoke();
        if (_engine.App.QuitRequested || (_options.Frames is { } limit && _frames >= limit))
        {
            // A minimised window draws no last frame to quit after.
            if (minimised) Exit();
            else _quitAfterDraw = true;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_render == null || _batch == null) return;
        // Screenshots draw off screen first: changing the target back discards the window's back buffer.
        if (_screenshotRequest != null)
        {
            if (SaveScreenshot(_screenshotRequest) && _screenshotByPlayer) _engine.App.NotifyScreenshot(_screenshotRequest);
            _screenshotRequest = null;
            _screenshotByPlayer = false;
        }
        if (_quitAfterDraw && _options.FinalScreenshot != null) SaveScreenshot(_options.FinalScreenshot);
        // The view is drawn straight into the back buffer, through a viewport on the letterboxed rectangle.
        var buffer = GraphicsDevice.PresentationParameters;
        RenderView(_viewRect);
        GraphicsDevice.Viewport = new Viewport(0, 0, buffer.BackBufferWidth, buffer.BackBufferHeight);
        DrawBars(buffer.BackBufferWidth, buffer.BackBufferHeight);
        base.Draw(gameTime);
        if (_quitAfterDraw) Exit();
    }

    private void RenderView(Rectangle view)
    {
        GraphicsDevice.Viewport = new Viewport(view);
        _render!.ViewOrigin = view.Location;
        _render.ViewWidth = view.Width;
        _render.ViewHeight = view.Height;
        _engine.Render.Render(_render);
    }

    // The spare sides of the window, filled black; nothing when the view fills it.
    private void DrawBars(int width, int height)
    {
        Span<Rectangle> bars = stackalloc Rectangle[4];
        var n = Letterbox.Bars(width, height, _viewRect, bars);
        if (n == 0) return;
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        for (var i = 0; i < n; i++) _batch.Draw(_white!, bars[i], Color.Black);
        _batch.End();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        var prefs = _engine.App.Preferences;
        if (!_graphics.IsFullScreen && _windowedSize.Width > 0 && _options.Size == null)
        {
            prefs.SetInt(WidthKey, _windowedSize.Width);
            prefs.SetInt(HeightKey, _windowedSize.Height);
        }
        _engine.App.NotifyQuit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _engine.Screen.FullScreenRequest = null;
        _sdl?.Dispose();
        _white?.Dispose();
        _batch?.Dispose();
        _engine.Render.Device = null;
        base.UnloadContent();
    }

    private void OnResized()
    {
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return;
        if (!_graphics.IsFullScreen) _windowedSize = (client.Width, client.Height);
        if (_graphics.PreferredBackBufferWidth != client.Width || _graphics.PreferredBackBufferHeight != client.Height)
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            _graphics.ApplyChanges();
        }
        _viewRect = Letterbox.Fit(client.Width, client.Height);
        _engine.Screen.SetSize(_viewRect.Width, _viewRect.Height);
    }

    private void PollInput()
    {
        var mouse = Mouse.GetState();
        _mouse.Poll(mouse.Position, mouse.LeftButton == ButtonState.Pressed, mouse.ScrollWheelValue, _viewRect);
    }

    private void OnKey(Keys key, bool down)
    {
        if (down == _held.Contains(key)) return; // key repeat
        if (down) _held.Add(key);
        else _held.Remove(key);
        _engine.Input.QueueKey(key, down);
        if (!down) return;
        if (key == Keys.F11) ToggleFullScreen();
        // Ctrl+V pastes the clipboard's text as typed text, into whatever input field is focused.
        if (key == Keys.V && (_held.Contains(Keys.LeftControl) || _held.Contains(Keys.RightControl))
            && _sdl?.ClipboardText() is { Length: > 0 } pasted) _engine.Input.QueuePaste(pasted);
        if (key == Keys.F12)
        {
            RequestScreenshot(Path.Combine(_engine.App.PersistentDataPath, "screenshots", $"catboutique-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
            _screenshotByPlayer = true;
        }
    }

    private void SetFullScreen(bool on)
    {
        if (on != _graphics.IsFullScreen) ToggleFullScreen();
    }

    // Remembered at once, not at quit: a player who leaves full screen on finds it on next time.
    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.Width;
            _graphics.PreferredBackBufferHeight = _windowedSize.Height;
        }
        else
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
        }
        _graphics.ApplyChanges();
        _engine.Screen.FullScreen = _graphics.IsFullScreen;
        _engine.App.Preferences.SetInt(FullScreenKey, _graphics.IsFullScreen ? 1 : 0);
        OnResized();
    }
}
