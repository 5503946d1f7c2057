using System.Globalization;
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>One character on the handbook's story page: its number, portrait and name; a tap opens its page.</summary>
public sealed class storyItem : Behaviour
{
    /// <summary>The character's number in the list.</summary>
    public Text? txt;

    /// <summary>The character's name under the portrait.</summary>
    public Text? nameTxt;
    public Image? npcImg;
    public int m_NPCID;
    public SceneObject? m_root;
    public Button? btn;

    private Action<int>? m_open;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(() => m_open?.Invoke(m_NPCID));
    }

    /// <summary>Shows the <paramref name="number"/>-th character; a tap calls <paramref name="open"/> with its id.</summary>
    public void Init(int number, NPCCfg npc, Action<int> open)
    {
        m_NPCID = npc.NPCID;
        m_open = open;
        if (txt != null) txt.text = number.ToString(CultureInfo.InvariantCulture);
        if (nameTxt != null) nameTxt.text = npc.Name;
        if (npcImg != null) XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(npcImg, LumoDefine.npc, npc.sp));
    }
}
