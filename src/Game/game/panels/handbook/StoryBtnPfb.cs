using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Rendering;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.Events;
using CatBoutique.Game.Framework.UI;
using Microsoft.Xna.Framework;

namespace CatBoutique.Game.Panels.Handbook;

/// <summary>
/// One numbered story on a character's page: bright and playable once unlocked (a tap opens the story), grey,
/// marked "未解锁" and closed before. A red point marks an unlocked story not read to its end yet.
/// </summary>
public sealed class StoryBtnPfb : Behaviour
{
    public SceneObject? m_root;
    public Text? txt;
    public string m_storyID = "";
    public Button? btn;

    /// <summary>Marks a story unlocked and not read yet.</summary>
    public SceneObject? redPoint;

    /// <summary>The button's face: <see cref="openSP"/> when unlocked, <see cref="lockedSP"/> before.</summary>
    public Image? look;
    public Sprite? openSP;
    public Sprite? lockedSP;

    /// <summary>Shown while the story is locked.</summary>
    public SceneObject? lockMark;

    private static readonly Color Open = new(90, 58, 42);
    private static readonly Color Locked = new(130, 120, 120);

    private bool m_bound;

    /// <param name="title">The number and name ("1.初次见面").</param>
    public void Init(string title, string storyID, bool unlocked, bool read)
    {
        // Filled while the character page may still be hidden, before the entry wakes.
        if (!m_bound)
        {
            m_bound = true;
            btn ??= GetComponent<Button>();
            btn?.OnClick.AddListener(() => LumoEventManager.SP.ExecuteEvent(UIEvent.UIShow, UIDefine.StoryPanel, m_storyID));
        }
        m_storyID = storyID;
        if (txt != null)
        {
            txt.text = title;
            txt.Color = unlocked ? Open : Locked;
        }
        if (btn != null) btn.Interactable = unlocked;
        if (look != null) look.OverrideSprite = unlocked ? openSP : lockedSP;
        lockMark?.SetActive(!unlocked);
        redPoint?.SetActive(unlocked && !read);
    }
}
