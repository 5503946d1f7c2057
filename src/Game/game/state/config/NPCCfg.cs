using CatBoutique.Game.Framework.Config;

namespace CatBoutique.Game.State.Config;

/// <summary>A story character and the story buttons of the handbook.</summary>
public class NPCCfg : ITabItemWith1Key<int>
{
    public int NPCID;
    public string sp = "";
    public string Name = "";
    public string des = "";
    public List<StoryBtnData> datas = [];

    public int GetKey1() => NPCID;
}
