using CatBoutique.Game.Framework.Config;
using CatBoutique.Game.Framework.Util;

namespace CatBoutique.Game.State.Config;

/// <summary>Holds the table registry of <see cref="CfgManager"/>.</summary>
internal sealed class CfgRegistry : Singleton<CfgRegistry>
{
    public SortedList<int, IConfigManager> Managers { get; set; } = new();
}
