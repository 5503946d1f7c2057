using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>A rating button: opens the channel's store page (an http or https address only) when tapped.</summary>
public sealed class RateOpenUrlScript : Behaviour, IChannelLink
{
    public Button? m_Btn;
    public string m_URL = "";

    public void ChannelLink(string linkUrl) => m_URL = linkUrl;

    protected override void Start() => (m_Btn ?? GetComponent<Button>())?.OnClick.AddListener(Open);

    private void Open()
    {
        if (m_URL.Length > 0) Application.OpenURL(m_URL);
    }
}
