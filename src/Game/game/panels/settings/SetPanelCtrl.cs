using CatBoutique.Engine;
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Settings;
using CatBoutique.Game.State.Tasks;

namespace CatBoutique.Game.Panels.Settings;

/// <summary>
/// The settings panel (8002): sound and music, kept in the settings record; the hide-UI mode, which the tutorial
/// does not allow; then the rows of <see cref="SettingsRows"/> (full screen, the data folder).
/// </summary>
public sealed class SetPanelCtrl(UIVo vo) : UICtrlTemplate<SetPanel>(vo)
{
    public const string TutorialRefusal = "教学阶段无法执行此操作哦~";

    // Set while the panel itself turns the hide-UI switch back off: that change is not the player's.
    private bool isrefresh;
    private readonly List<(SettingsRow Row, SettingsRowView View)> m_rows = new();

    protected override void created()
    {
        var view = m_view!;
        var settings = MainGameDataMgr.SP;
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
        view.soundToggle?.SetIsOnWithoutNotify(settings.Data.SoundVolume);
        view.MusicToggle?.SetIsOnWithoutNotify(settings.Data.MusicVolume);
        view.soundToggle?.OnValueChanged.AddListener(settings.SoundValue);
        view.MusicToggle?.OnValueChanged.AddListener(settings.MusicValue);
        view.hideuiToggle?.OnValueChanged.AddListener(HideUIChanged);
        view.switchRowPfb?.SetActive(false);
        view.infoRowPfb?.SetActive(false);
        BuildRows(view);
        LumoEventManager.SP.AddEvent(LumoEvent.H_HideMainUIRefreshSet, (_, _) => ResetHideUI(), this);
        // The save-trouble row comes and goes with the writer's state, also while the panel is open.
        LumoEventManager.SP.AddEvent(LumoEvent.H_SaveWriteFailed, (_, _) => RefreshRows(), this);
        EngineContext.Current.Screen.FullScreenChanged += OnFullScreenChanged;
    }

    protected override void destoryed()
    {
        LumoEventManager.SP.RemoveAllEvent(this);
        EngineContext.Current.Screen.FullScreenChanged -= OnFullScreenChanged;
        m_rows.Clear();
    }

    // F11 while the panel is open.
    private void OnFullScreenChanged(bool on) => RefreshRows();

    private void RefreshRows()
    {
        if (!IsShow) return;
        foreach (var (row, rowView) in m_rows) Show(row, rowView);
    }

    protected override void showed()
    {
        var view = m_view!;
        view.soundToggle?.SetIsOnWithoutNotify(MainGameDataMgr.SP.Data.SoundVolume);
        view.MusicToggle?.SetIsOnWithoutNotify(MainGameDataMgr.SP.Data.MusicVolume);
        foreach (var (row, rowView) in m_rows) Show(row, rowView);
    }

    /// <summary>The player turned the hide-UI switch.</summary>
    public void HideUIChanged(bool on)
    {
        if (TaskDataMrg.SP.m_data.IsGuid)
        {
            if (!on) return;
            LumoEventManager.SP.ExecuteEvent(LumoEvent.H_POPMessage, LumoDefine.PutonggPop, TutorialRefusal);
            ResetHideUI();
            return;
        }
        if (isrefresh) return;
        LumoEventManager.SP.ExecuteEvent(LumoEvent.H_HideMainUI, on);
        // The player wants to see the shop alone: the settings step aside too.
        if (on) clickCloseUI();
    }

    /// <summary>Turns the hide-UI switch off without hiding or showing anything.</summary>
    private void ResetHideUI()
    {
        if (m_view?.hideuiToggle is not { } toggle) return;
        isrefresh = true;
        toggle.IsOn = false;
        isrefresh = false;
    }

    private void BuildRows(SetPanel view)
    {
        if (view.rows is null) return;
        foreach (var row in SettingsRows.All)
        {
            var template = row is SettingsSwitch ? view.switchRowPfb : view.infoRowPfb;
            if (template is null) continue;
            var obj = SceneObject.Instantiate(template, view.rows);
            obj.Name = row.Name;
            if (obj.GetComponent<SettingsRowView>() is not { } rowView) continue;
            if (rowView.label != null) rowView.label.text = row.Label;
            if (row is SettingsSwitch change) rowView.toggle?.OnValueChanged.AddListener(change.Set);
            m_rows.Add((row, rowView));
        }
    }

    private static void Show(SettingsRow row, SettingsRowView view)
    {
        view.SceneObject.SetActive(row.IsVisible);
        switch (row)
        {
            case SettingsSwitch change:
                view.toggle?.SetIsOnWithoutNotify(change.Get());
                break;
            case SettingsInfo info when view.value != null:
                view.value.text = info.Value();
                break;
        }
    }
}
