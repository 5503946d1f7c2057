using CatBoutique.Engine.Interaction;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;

namespace CatBoutique.Game.Panels.Store;

/// <summary>
/// Put beside a button that greys while the purse is short: a tap on it while it is grey says why ("小鱼干不够了~"),
/// instead of doing nothing. The message is set in the template, or by the entry that knows its currency.
/// </summary>
public sealed class ShortPurseTap : Behaviour, IPointerClickHandler
{
    public const string FishShort = "小鱼干不够了~";
    public const string PoopShort = "猫屎不够了~";

    public string message = FishShort;

    /// <summary>The button watched; the one on the same object when the template sets none.</summary>
    public Button? button;

    protected override void Awake() => button ??= GetComponent<Button>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (button is { Interactable: false }) LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, message);
    }
}
