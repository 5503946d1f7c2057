using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;

namespace CatBoutique.Game.Panels.Notice;

/// <summary>A help button ("?") on any panel: opens the notice panel with the notice set on it.</summary>
public sealed class SignBtn : Behaviour
{
    /// <summary>The notice table's id of the help text.</summary>
    public int id;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.SignPanel, id);
}
