using CatBoutique.Engine.Objects;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Assets;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using CatBoutique.Game.State.Config;
using CatBoutique.Game.State.Numerical;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Story;

/// <summary>
/// A story (panel 8022), shown with a story id as user data: a dialogue between two portraits, one line per tap,
/// each typed out over a second; a tap while a line types finishes it and starts the next. Reaching the last line
/// marks the story read.
/// </summary>
public sealed class StoryPanelCtrl(UIVo vo) : UICtrlTemplate<StoryPanel>(vo)
{
    public const string MoreHint = "点击继续";
    public const string EndHint = "— 完 —";

    public StoryCfg? m_storyCfg;

    /// <summary>The next line to show.</summary>
    public int index;

    /// <summary>The bubble of the line shown last.</summary>
    public StoryduihuaItem? preItem;

    private static readonly Color Listening = new(190, 182, 182);

    protected override void created()
    {
        var view = m_view!;
        view.LtxtPfb?.SetActive(false);
        view.RtxtPfb?.SetActive(false);
        view.jiaotanBtn?.OnClick.AddListener(Talkabout);
        view.closeBtn?.OnClick.AddListener(clickCloseUI);
    }

    protected override void destoryed()
    {
        m_storyCfg = null;
        preItem = null;
    }

    protected override void showed()
    {
        if (m_userData is [string storyID, ..]) OpenTalk(storyID);
        else clickCloseUI();
    }

    protected override void hided() => HideBubbles();

    /// <summary>Starts the story from its first line.</summary>
    public void OpenTalk(string storyID)
    {
        var view = m_view!;
        HideBubbles();
        m_storyCfg = StoryCfgMgr.SP.GetConfig(storyID);
        index = 0;
        preItem = null;
        if (view.title != null) view.title.text = Title(storyID);
        if (m_storyCfg is { } story)
        {
            SetPortrait(view.duihuaLImg, story.NPC.ElementAtOrDefault(0));
            SetPortrait(view.duihuaRImg, story.NPC.ElementAtOrDefault(1));
        }
        Talkabout();
    }

    /// <summary>The next line, in its speaker's bubble; the line before finishes typing at once.</summary>
    public void Talkabout()
    {
        if (m_storyCfg is not { } story || index >= story.order.Length) return;
        var line = index < story.storyLID.Length ? LanguagelCfgMgr.SP.GetLanguage(story.storyLID[index]) : "";
        if (index > 0) preItem?.SetOver();
        var side = story.order[index];
        if (side is 0 or 1)
        {
            var bubble = Bubble(side == 0);
            bubble?.Settxt(line);
            preItem = bubble;
            Speaking(side == 0);
            ShowNewest();
        }
        index++;
        var ended = index >= story.order.Length;
        if (m_view!.hint is { } hint) hint.text = ended ? EndHint : MoreHint;
        if (ended) GameNumericalDataMgr.SP.ReadStory(story.Story);
    }

    // The first hidden bubble of the side is reused at the line's place; a new one is made when none is free.
    private StoryduihuaItem? Bubble(bool left)
    {
        var view = m_view!;
        if (view.duihuaRect is not { } rect) return null;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            var child = rect.GetChild(i);
            if (child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<StoryduihuaItem>() is not { } item || item.isL != left) continue;
            child.SetSiblingIndex(index);
            child.SceneObject.SetActive(true);
            return item;
        }
        if ((left ? view.LtxtPfb : view.RtxtPfb) is not { } template) return null;
        var made = SceneObject.Instantiate(template, rect);
        made.SetActive(true);
        return made.GetComponent<StoryduihuaItem>();
    }

    // The bubbles line up from the top; once they outgrow the view, the list moves up so the newest line shows.
    // Worked out here from the bubbles' heights, as the layout pass only comes at the end of the frame.
    private void ShowNewest()
    {
        if (m_view!.duihuaRect is not RectTransform content || content.Parent is not RectTransform viewport) return;
        var height = 0f;
        var shown = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform bubble || !bubble.SceneObject.ActiveSelf) continue;
            height += bubble.SizeDelta.Y;
            shown++;
        }
        if (content.SceneObject.GetComponent<VerticalLayoutGroup>() is { } list)
            height += list.Padding.Vertical + Math.Max(0, shown - 1) * list.Spacing;
        content.SizeDelta = new(content.SizeDelta.X, height);
        content.AnchoredPosition = new(content.AnchoredPosition.X, Math.Max(0, height - UIRect.Size(viewport).Y));
    }

    private void HideBubbles()
    {
        if (m_view?.duihuaRect is not { } rect) return;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            var child = rect.GetChild(i).SceneObject;
            child.GetComponent<StoryduihuaItem>()?.SetOver();
            child.SetActive(false);
        }
        if (rect is RectTransform content) content.AnchoredPosition = new(content.AnchoredPosition.X, 0);
    }

    // The one who speaks is lit; the other listens a little dimmed.
    private void Speaking(bool left)
    {
        var view = m_view!;
        if (view.duihuaLImg != null) view.duihuaLImg.Color = left ? Color.White : Listening;
        if (view.duihuaRImg != null) view.duihuaRImg.Color = left ? Listening : Color.White;
    }

    private static void SetPortrait(Image? image, string? sprite)
    {
        if (image == null || string.IsNullOrEmpty(sprite)) return;
        XAtlasManager.SP.SetSprite(XAtlasManager.GetSpriteOper(image, LumoDefine.npc, sprite, true, null));
    }

    private static string Title(string storyID)
    {
        foreach (var npc in NPCCfgMgr.SP.ItemTable.Values)
            foreach (var story in npc.datas)
            {
                if (story.storyID == storyID) return story.Name;
            }
        return "";
    }
}
