/*
 * Checks how RzDialogManager brings an answer back to the handler passed to ShowDialogClose, and
 * which default texts it picks. An answer comes either as a message sent by name to the manager's
 * scene object, with the dialog's id as text, or from destroying the dialog. The worlds skip the
 * advertising start, since dialogs need only the plugin manager.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Game.Platform.Dialog;

namespace CatBoutique.Game.Tests.Rewards;

public class DialogTests
{
    [Theory]
    [InlineData("OnSubmit", true)]
    [InlineData("OnCancel", false)]
    public void TheAnswerMessage_ReachesTheDialogsHandlerOnce(string message, bool confirmed)
    {
        using var world = new AdsWorld(start: false);
        var heard = new List<bool>();
        var dialog = RzDialogManager.SP!.ShowDialogClose("", "视频广告未填充!", "关闭", heard.Add);

        var manager = SceneObject.Find(RzDialogManager.ObjectName)!;
        manager.SendMessage(message, dialog.ID.ToString());
        // The first message used up the id, so this repeat finds no open dialog: it is logged as
        // undefined and the handler stays at one call.
        manager.SendMessage(message, dialog.ID.ToString());

        Assert.Equal([confirmed], heard);
        Assert.Contains(world.Log.Lines, l => l.Message == RzDialogManager.UndefinedId + dialog.ID);
        Assert.Equal(0, RzDialogManager.SP.Open);
    }

    [Fact]
    public void DismissingADialog_AnswersFalse_AndAnUnknownIdCallsNothing()
    {
        using var world = new AdsWorld(start: false);
        var heard = new List<bool>();
        var dialog = RzDialogManager.SP!.ShowDialogClose("", "x", "关闭", heard.Add);

        // Had this submit reached the open dialog, the handler would have heard true; the single
        // false can come only from Destroy.
        RzDialogManager.SP.OnSubmit("999");
        dialog.Destroy();

        Assert.Equal([false], heard);
        Assert.Contains(world.Log.Lines, l => l.Message == RzDialogManager.UndefinedId + "999");
    }

    /// <summary>
    /// Traditional Chinese gets the English texts, just as "en" does.
    /// </summary>
    [Theory]
    [InlineData("zh-cn", "您喜欢这个游戏吗？请给这款游戏评分吧！", "立刻评价", "残忍拒绝")]
    [InlineData("zh-tw", "Do you like this game？Please rate this game！", "OK", "Cancel")]
    [InlineData("en", "Do you like this game？Please rate this game！", "OK", "Cancel")]
    public void TheDefaultTextsFollowTheSystemLanguage(string language, string message, string ok, string cancel)
    {
        using var world = new AdsWorld(language, start: false);
        var manager = RzDialogManager.SP!;
        Assert.Equal((message, ok, cancel), (manager.DisLable, manager.OKLable, manager.CancelLable));
    }
}
