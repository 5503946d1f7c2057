using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.State.Tasks;

/// <summary>
/// The completion rules of the tutorial steps, by the step's <c>Type</c>: "A" to "C" count a lifetime counter from
/// a baseline taken when the step begins, "D" asks for a decoration, "E" for a shop level, "F" and "G" count the
/// breedings and travels started during the step. Any other type never completes and shows 0.
/// </summary>
internal static class GuidStepRules
{
    /// <summary>The value <c>GuidJindu</c> starts from when the step begins.</summary>
    public static long Baseline(TaskDataMrg tasks, GuidCfg step) => step.Type switch
    {
        "A" or "B" or "C" => tasks.GetJindu(CounterOf(step.Type)),
        "D" => OwnsDecoration(step) ? 1 : 0,
        "E" => ShopLevel,
        _ => 0,
    };

    /// <summary>The progress the tutorial shows for the step.</summary>
    public static long Progress(TaskDataMrg tasks, GuidCfg step) => step.Type switch
    {
        "A" or "B" or "C" => tasks.GetJindu(CounterOf(step.Type)) - tasks.m_data.GuidJindu,
        "D" => OwnsDecoration(step) ? 1 : 0,
        "E" => ShopLevel,
        "F" or "G" => tasks.m_data.GuidJindu,
        _ => 0,
    };

    /// <summary>Whether the step's goal holds; "D" and "E" then store what was reached in <c>GuidJindu</c>.</summary>
    public static bool TryReach(TaskDataMrg tasks, GuidCfg step)
    {
        var data = tasks.m_data;
        switch (step.Type)
        {
            case "A" or "B" or "C":
                return tasks.GetJindu(CounterOf(step.Type)) >= data.GuidJindu + step.args;
            case "D":
                if (!OwnsDecoration(step)) return false;
                data.GuidJindu = 1;
                return true;
            case "E":
                if (ShopLevel < step.args) return false;
                data.GuidJindu = ShopLevel;
                return true;
            case "F" or "G":
                return data.GuidJindu >= step.args;
            default:
                return false;
        }
    }

    private static string CounterOf(string type) => type switch
    {
        "A" => TaskFocus.CJ,
        "B" => TaskFocus.SCYF,
        _ => TaskFocus.MYF,
    };

    private static int ShopLevel => GameNumericalDataMgr.SP.m_data.storeLevel;

    private static bool OwnsDecoration(GuidCfg step) =>
        GameNumericalDataMgr.SP.m_data.DecorateLis.ContainsKey(step.args.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
