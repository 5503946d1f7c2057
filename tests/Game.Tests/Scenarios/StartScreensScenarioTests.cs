/*
 * Plays the agreement and the real-name form on the title screen, and the back key once the shop
 * is open. A fixture made with firstStart: true has neither step done, while the default one
 * stands for a player who has finished both. Answers are kept in PlayerPrefs, so the tests act,
 * restart the fixture and look whether a dialog comes back. The platform's call record begins anew
 * with each run, which is why counts after a restart cover that run alone.
 */
using CatBoutique.Engine.Objects;
using CatBoutique.Engine.Services;
using CatBoutique.Engine.UI;
using CatBoutique.Game.Framework.Core;
using CatBoutique.Game.Framework.UI;
using Microsoft.Xna.Framework.Input;
using CatBoutique.Game.Platform.Agreement;
using CatBoutique.Game.Platform.RealName;

namespace CatBoutique.Game.Tests.Scenarios;

/// <summary>The title screen of a first start: the user agreement, then the real-name form, each asked until done once.</summary>
public class StartScreensScenarioTests
{
    const string Dialog = "LaunchCanvas/Agreement/xieyiPanel";
    const string Form = "LaunchCanvas/RealName/Panel";

    /// <summary>
    /// False both for a missing object and for one that is inactive or sits under an inactive
    /// parent.
    /// </summary>
    static bool Shown(string path) => SceneObject.Find(path) is { ActiveInHierarchy: true };

    static int AgreementCalls(LaunchFixture f) => f.Platform.Calls.Count(c => c == "AgreeUserAgreement");

    [Fact]
    public async Task An_accepted_agreement_is_remembered_and_told_to_the_platform_once_a_run()
    {
        await using var f = new LaunchFixture(firstStart: true);
        f.Frames(5);
        Assert.True(Shown(Dialog));
        Assert.Equal(0, AgreementCalls(f));

        // The agreement's text opens in a window of its own, which is closed again before the
        // dialog behind it is answered.
        f.Tap(Dialog + "/Board/yhxyBtn");
        Assert.True(Shown("LaunchCanvas/Agreement/yhxy"));
        f.Tap("LaunchCanvas/Agreement/yhxy/Board/closeBtn");
        Assert.False(Shown("LaunchCanvas/Agreement/yhxy"));
        f.Tap(Dialog + "/Board/acceptBtn");

        Assert.False(Shown(Dialog));
        Assert.Equal(1, PlayerPrefs.GetInt(UserXY.AcceptKey));
        Assert.Equal(1, AgreementCalls(f));

        f.Restart();
        f.Frames(5);
        Assert.False(Shown(Dialog));
        // a new run tells the platform again, once
        Assert.Equal(1, AgreementCalls(f));
    }

    [Fact]
    public async Task A_refused_agreement_quits_and_the_next_start_asks_again()
    {
        await using var f = new LaunchFixture(firstStart: true);
        f.Frames(5);
        f.Tap(Dialog + "/Board/refuseBtn");
        Assert.True(f.Engine.App.QuitRequested);

        f.Restart();
        f.Frames(5);
        Assert.True(Shown(Dialog));
        // Refusing stores no acceptance, so the platform is told nothing in the new run either.
        Assert.Equal(0, AgreementCalls(f));
    }

    [Fact]
    public async Task The_form_refuses_with_the_first_problem_then_completes_once_and_keeps_nothing_typed()
    {
        await using var f = new LaunchFixture(firstStart: true);
        f.Frames(5);
        // The form is up although the agreement has not been answered: neither waits for the
        // other.
        Assert.True(Shown(Form));
        // Both fields are fetched while the form is up and kept, so their text can still be read
        // after it closes.
        var name = SceneObject.Find(Form + "/Board/NameRow/Name")!.GetComponent<InputField>()!;
        var number = SceneObject.Find(Form + "/Board/IDRow/ID")!.GetComponent<InputField>()!;
        name.text = "张小喵";
        // The closing x is lower case, and the form takes it: the second commit below succeeds
        // with this number.
        number.text = "11010519491231002x";

        // Name and number are filled in, which leaves the unticked box as the only reason to
        // refuse.
        f.Tap(Form + "/Board/commitBtn");
        Assert.Equal("PT " + ByteDanceUser.UntickedText, f.Messages[^1]);
        Assert.True(Shown(Form));
        Assert.Equal("", PlayerPrefs.GetString(ByteDanceUser.RealNameKey));

        SceneObject.Find(Form + "/Board/AgreeRow/Check")!.GetComponent<Toggle>()!.IsOn = true;
        f.Tap(Form + "/Board/commitBtn");

        Assert.Equal("PT " + ByteDanceUser.DoneText, f.Messages[^1]);
        Assert.False(Shown(Form));
        // What is stored is a generated GUID, not the name or number typed.
        Assert.True(Guid.TryParse(PlayerPrefs.GetString(ByteDanceUser.RealNameKey), out _));
        Assert.Equal("", name.text);
        Assert.Equal("", number.text);

        f.Restart();
        f.Frames(5);
        Assert.False(Shown(Form));
    }

    [Fact]
    public async Task A_returning_player_goes_straight_to_the_title_screen()
    {
        await using var f = new LaunchFixture();
        f.Frames(5);
        Assert.False(Shown(Dialog));
        Assert.False(Shown(Form));
        // Acceptance from an earlier run is reported as well, without the dialog being shown.
        Assert.Equal(1, AgreementCalls(f));
    }

    [Fact]
    public async Task With_the_further_services_up_the_back_key_goes_through_the_platform_to_the_desktop_answer()
    {
        await using var f = new LaunchFixture();
        await f.UseEmbeddedTimeHostAsync();
        f.Frames(5);
        Assert.True(CatBoutique.Game.Platform.RzPluginSDKMgr.BackKeyExits);
        f.Tap("LaunchCanvas/UserPanel/EnterButton");
        f.RunUntil(() => UIManager.SP.GetUICtrl(UIDefine.MainGamePanel) is { IsShow: true }, "the shop");

        // Press and release are queued in separate frames, so the game sees the key down for one
        // whole frame.
        f.Engine.Input.QueueKey(Keys.Escape, true);
        f.Frames(1);
        f.Engine.Input.QueueKey(Keys.Escape, false);
        f.Frames(1);

        // Escape first becomes a platform call; the desktop platform's answer to it then raises
        // the question checked next.
        Assert.Contains("ExiteGame", f.Platform.Calls);
        // the desktop's answer is today's Esc: on the shop it first asks
        Assert.Contains("PT " + UIBackKey.QuitQuestion, f.Messages);
        // A single press only asks, so the game must still be running.
        Assert.False(f.Engine.App.QuitRequested);
    }
}
