using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Framework.UI;

/// <summary>
/// Wires a button to a method by name, as a designer would in a template or scene: a tap on <see cref="m_Button"/>
/// (the button on this object when unset) sends <see cref="m_Method"/> to <see cref="m_Target"/>.
/// </summary>
public sealed class UIClickMessage : Behaviour
{
    public Button? m_Button;
    public SceneObject? m_Target;
    public string m_Method = "";

    protected override void Awake() => (m_Button ?? GetComponent<Button>())?.OnClick.AddListener(Send);

    private void Send()
    {
        if (m_Target is { IsDestroyed: false } target && m_Method.Length > 0) target.SendMessage(m_Method);
    }
}
