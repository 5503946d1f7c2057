/*
 * Gives a baseline for frame cost by drawing one picture and one text line per frame until the
 * report has its frames. Main takes a start timestamp, parses the options, runs the game and
 * prints the report once the game is disposed. Draw tells the report about each finished frame,
 * and the report's answer is what ends the run.
 */
using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CatBoutique.BareWindow;

/// <summary>
/// Clears the window, draws one picture and one line of Chinese text each frame, with the same window settings as
/// the game's window (no fixed step, vertical sync, no depth buffer), and reports like the game's profile.
/// </summary>
public sealed class BareGame : Game
{
    private readonly BareOptions _options;
    private readonly BareReport _report;
    private SpriteBatch? _batch;
    private Texture2D? _picture;
    private FontSystem? _fonts;

    public BareGame(BareOptions options, BareReport report)
    {
        _options = options;
        _report = report;
        // The manager registers itself with the game, so the local need not be kept; the device is
        // created from these preferences when the game runs.
        var graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
        };
        IsFixedTimeStep = false;
        Window.Title = "bare";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        using (var png = File.OpenRead(Path.Combine(_options.Assets, "Icon", "catboutique_256.png")))
            _picture = Texture2D.FromStream(GraphicsDevice, png);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(Path.Combine(_options.Assets, "Fonts", "DroidSansFallbackFull.ttf")));
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(255, 244, 223));
        _batch!.Begin();
        _batch.Draw(_picture!, new Vector2(40, 40), Color.White);
        _batch.DrawString(_fonts!.GetFont(32), "喵星时装屋", new Vector2(40, 320), Color.SaddleBrown);
        _batch.End();
        base.Draw(gameTime);
        // The report needs one more draw than it has intervals between frame ends: with 600
        // frames, the 601st draw exits.
        if (_report.FrameEnded()) Exit();
    }

    protected override void UnloadContent()
    {
        _picture?.Dispose();
        _fonts?.Dispose();
        _batch?.Dispose();
    }

    public static int Main(string[] args)
    {
        // Taken first, so that frame3_ms includes parsing the options and creating the window.
        var start = Stopwatch.GetTimestamp();
        BareOptions options;
        try
        {
            options = BareOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var report = new BareReport(start, options.Frames);
        using (var game = new BareGame(options, report)) game.Run();
        // Lines is lazy: CPU time, collections and peak memory are read while printing, so they
        // include the game's teardown.
        foreach (var line in report.Lines()) Console.WriteLine(line);
        return 0;
    }
}
