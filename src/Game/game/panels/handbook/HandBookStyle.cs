using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// One brand on the handbook's garment page (placed in the template, one per brand, each with its logo in
/// <see cref="Style"/>): how many of its garments are collected and the price bonus that earns. A tap opens the
/// brand's page.
/// </summary>
public sealed class HandBookStyle : Behaviour
{
    /// <summary>"已收集(n/total)".</summary>
    public Text? shouji;

    /// <summary>The brand's current bonus and stage.</summary>
    public Text? jiacheng;

    /// <summary>The brand's logo (the garment table's <c>Logo</c>).</summary>
    public string Style = "";

    public SceneObject? root;
    public Button? btn;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.OnClick.AddListener(Click);
        LumoEventManager.SP.AddEvent(LumoEvent.H_AddNewClothingTujian, OnNewGarment, this);
        Show(GameNumericalDataMgr.SP.m_data.GetBuff(Style));
    }

    protected override void OnDestroy() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>Shows the counts for <paramref name="collected"/> garments of the brand in the handbook.</summary>
    public void Show(int collected)
    {
        var total = ClothingCfgMgr.SP.allLis.GetValueOrDefault(Style)?.Count ?? 0;
        if (shouji != null) shouji.text = "已收集(" + collected + "/" + total + ")";
        if (jiacheng == null) return;
        var row = ClothingBuffCfgMgr.SP.GetConfig(Style);
        var stage = row?.Stage(collected) ?? 0;
        jiacheng.text = stage > 0 ? "当前品牌加成: +" + row!.BuffOf(stage) + "   阶段" + stage : "当前品牌加成: 无加成";
    }

    public void Click() => LumoEventManager.SP.ExecuteEvent(LumoEvent.dianjitujian, Style);

    private void OnNewGarment(string tag, object[] args)
    {
        if (args is [string logo, int count, ..] && logo == Style) Show(count);
    }
}
