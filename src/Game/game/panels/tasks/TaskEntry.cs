using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Panels.Common;

namespace CatBoutique.Game.Panels.Tasks;

/// <summary>
/// What an achievement entry and a daily-task entry share: the background (open or collected), the reward icon
/// and amount, the title, the progress bar with its "N/goal" text, and the one button with its four states.
/// </summary>
public abstract class TaskEntry : Behaviour
{
    public const string UnfinishedText = "未完成";
    public const string GoText = "前往";
    public const string ClaimText = "领取";
    public const string DoneText = "已完成";

    /// <summary>Background while open, and once collected.</summary>
    public Sprite? defaultSP;
    public Sprite? OverSP;
    public Image? bgImg;

    public Image? jianliImg;
    public Text? jianliTxt;
    public Text? titleTxt;
    public Slider? jinduSlider;
    public Text? jinduTxt;
    public Button? getBtn;
    public Text? btnTxt;

    private string m_rewardSprite = "";

    /// <summary>What the button offers now.</summary>
    public TaskButtonState ButtonState { get; private set; }

    protected override void Awake() => getBtn?.OnClick.AddListener(Click);

    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

    /// <summary>The tap on the button.</summary>
    public abstract void Click();

    /// <summary>Shows the entry's task as the record has it now.</summary>
    public abstract void Refresh();

    /// <summary>Redraws on every counter change until <see cref="StopFollowing"/>.</summary>
    protected void Follow() => LumoEventManager.SP.AddEvent(LumoEvent.H_refreshSingleTask, (_, _) => Refresh(), this);

    protected void StopFollowing() => LumoEventManager.SP.RemoveAllEvent(this);

    /// <summary>The bar and its text; the text never reads past the goal.</summary>
    protected void ShowProgress(long progress, long goal)
    {
        if (jinduSlider != null) jinduSlider.Value = goal > 0 ? Math.Clamp(progress / (float)goal, 0f, 1f) : 1f;
        if (jinduTxt != null) ProgressText.Show(jinduTxt, progress, goal);
    }

    protected void ShowReward(string sprite, int amount)
    {
        // Entries refresh on every sale; the picture is only looked up when it changes.
        if (jianliImg != null && sprite.Length > 0 && sprite != m_rewardSprite)
        {
            XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(jianliImg, LumoDefine.djui, sprite));
            m_rewardSprite = sprite;
        }
        jianliTxt?.SetNumber(amount);
    }

    /// <summary>Label, usable or grey button, and the background of the state.</summary>
    protected void ShowButton(TaskButtonState state)
    {
        ButtonState = state;
        if (btnTxt != null)
        {
            btnTxt.text = state switch
            {
                TaskButtonState.Go => GoText,
                TaskButtonState.Claim => ClaimText,
                TaskButtonState.Done => DoneText,
                _ => UnfinishedText,
            };
        }
        var usable = state is TaskButtonState.Go or TaskButtonState.Claim;
        if (getBtn != null)
        {
            getBtn.Interactable = usable;
            if (getBtn.TargetGraphic is { } graphic) graphic.Grey = !usable;
        }
        if (bgImg != null) bgImg.OverrideSprite = state == TaskButtonState.Done ? OverSP : defaultSP;
    }
}
