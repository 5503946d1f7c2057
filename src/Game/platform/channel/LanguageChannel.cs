using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Platform.Channel;

/// <summary>A text that takes its words from the language table when it starts.</summary>
public sealed class LanguageChannel : Behaviour
{
    public int LanguageID;

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.text = LanguagelCfgMgr.SP.GetLanguage(LanguageID);
    }
}
