namespace CatBoutique.Game.Framework.Schedule;

/// <summary>Reserved scheduler priorities of framework systems the shop does not use.</summary>
public static class XSchedulePriorityDefine
{
    public const int XFSM = 10000;
    public const int XSpawnMonster = 10000;
}
