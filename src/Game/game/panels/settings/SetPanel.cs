using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Settings;

/// <summary>
/// The settings panel: a column of rows, first the sound, music and hide-UI switches, then the rows of
/// <see cref="SettingsRows"/> made from the two row templates.
/// </summary>
public sealed class SetPanel : UIBaseView
{
    public Toggle? soundToggle;
    public Toggle? MusicToggle;
    public Toggle? hideuiToggle;

    /// <summary>The column the rows stand in, top to bottom.</summary>
    public Transform? rows;

    /// <summary>Hidden row templates: a label with a switch, a label with a line of text.</summary>
    public SceneObject? switchRowPfb;
    public SceneObject? infoRowPfb;

    public Button? closeBtn;
}
