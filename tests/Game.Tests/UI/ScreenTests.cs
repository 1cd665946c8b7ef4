/*
 * Checks how screens open, refresh, close and stack, with two small screens declared at the end of
 * the class. OrderView takes an Order and writes its life-cycle steps into the list which that
 * parameter carries, and NoticeView takes no parameter. The constructor registers this assembly's
 * screens and serves their templates from text, so that a test can open them by path. An opening
 * takes frames to finish, so tests let the game settle before they compare the lines heard, such
 * as "init a", in order.
 */
using Emberband.Game.Core;
using Emberband.Game.Net;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class ScreenTests : UITest
{
    static readonly string Probe = UISystemRegist.PathOf(nameof(OrderView));
    static readonly string Notice = UISystemRegist.PathOf(nameof(NoticeView));

    readonly List<string> heard = [];

    public ScreenTests()
    {
        UISystemRegist.Regist(ClientEntry.UIDisplay, GetType().Assembly);
        Substitute(Probe, """<Form view="OrderView"><Widget name="Layer" /><Image name="Panel" size="200" /></Form>""");
        Substitute(Notice, """<Form view="NoticeView"><Image name="Box" size="200" /></Form>""");
    }

    [Fact]
    public void AWrongParameterIsRefused()
    {
        // The three refusals are a missing parameter, one of the wrong type, and one given to a
        // screen that is registered without any.
        Game.ExpectError("参数不能为空 必须传递 Order", () => Utils.UI.OpenUI(Probe));
        Game.ExpectError("需要参数:Order  实际传递:String", () => Utils.UI.OpenUI(Probe, "text"));
        Game.ExpectError("没注册参数类型不能使用", () => Utils.UI.OpenUI(Notice, "text"));

        Assert.False(Utils.UI.IsOpen(Probe) || Utils.UI.IsOpen(Notice));
    }

    [Fact]
    public void OpeningTwiceMakesOneFormThatSeesTheLatestParameter()
    {
        Utils.UI.OpenUI(Probe, new Order("a", heard));
        // This comes while the first opening is still under way and replaces its parameter, so "a"
        // is never heard.
        Utils.UI.OpenUI(Probe, new Order("b", heard));
        Assert.True(Pointer.IsOverWidget, "input is locked meanwhile");
        Game.Settle();
        // The form is open by now, so this reaches it at once as a refresh, with no second init.
        Utils.UI.OpenUI(Probe, new Order("c", heard));

        Assert.Equal(["init b", "refresh b", "refresh c"], heard);
        Assert.Equal("Panel", HitTest.Top(Vector2.Zero)?.Name);
        // The panel is 200 wide about the centre, so 300 is outside it, and the screen-wide Layer
        // must not catch the pointer there.
        Assert.Null(HitTest.Top(new(300, 0)));
        Assert.Equal(Screen.Size, ((Widget?)Utils.UI.FindUI(Probe)?.Object.Child("Layer"))?.Rect.Size);
    }

    [Fact]
    public void QueuedParametersEachGetAnOpening()
    {
        Utils.UI.OpenUI(Probe, new Prize("a", heard));
        Utils.UI.OpenUI(Probe, new Prize("b", heard));
        // Two prizes get three rounds: the last shows that the queue is empty and that deleting a
        // closed screen adds no line.
        for (var i = 0; i < 3; i++)
        {
            Game.Settle();
            Utils.UI.DeleteUI(Probe);
        }

        Assert.Equal(["init a", "refresh a", "close a", "init b", "refresh b", "close b"], heard);
        Assert.IsAssignableFrom<IQueuedParameter>(new Utils.UIParameter.UIReward());
    }

    [Fact]
    public void AnOpeningThatIsCancelledOrFailsOrClosesItselfLeavesNoTrace()
    {
        Utils.UI.OpenUI(Probe, new Order("cancelled", heard));
        // Nothing has been stepped since the opening was asked for, so the form must not come up
        // later, and neither init nor close is heard.
        ClientEntry.LogicUI.DeleteAll();

        // This name makes OrderView close itself during init, which is why a close but no refresh
        // follows.
        Utils.UI.OpenUI(Probe, new Order("close", heard));
        Game.Settle();

        var missing = UISystemRegist.PathOf("Missing");
        ClientEntry.UIDisplay.Bind<NoticeData, NoticeController, UIDisplayManagerComponent.NoParam>(missing);
        // The second attempt must fail just as the first did, which it would not if the failed one
        // still counted as being under way.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Utils.UI.OpenUI(missing);
            Game.ExpectError("Missing", Game.Settle);
        }

        Assert.Equal(["init close", "close close"], heard);
        Assert.False(Pointer.IsOverWidget, "input is still locked");
    }

    [Fact]
    public void OnlyRegisteredNoticesRefreshAndOnlyWhileOpen()
    {
        Utils.UI.OpenUI(Probe, new Order("a", heard));
        Game.Settle();
        heard.Clear();

        // The controller lists only SaveData in RefreshOn, so TimeData brings no line, and neither
        // does the SaveData announced after the screen is deleted.
        Announce(nameof(SaveData));
        Announce(nameof(TimeData));
        Utils.UI.DeleteUI(Probe);
        Announce(nameof(SaveData));
        Assert.Equal(["refresh a", "close a"], heard);
    }

    [Fact]
    public void TheTopGroupStaysAboveLaterScreens()
    {
        // Both screens cover the centre. The notice opens first and would lie underneath if the
        // order of opening alone decided.
        Utils.UI.OpenUI(Notice, null, Definition.UI.GroupName.Top);
        Game.Settle();
        Utils.UI.OpenUI(Probe, new Order("a", heard));
        Game.Settle();

        Assert.Equal("Box", HitTest.Top(Vector2.Zero)?.Name);
        Assert.IsType<NoticeView>(ClientEntry.LogicUI.GetTopActiveUI());
    }

    [Fact]
    public void AControllerHearsOnlyTheSuccessfulAnswersThatItAskedFor()
    {
        Utils.UI.OpenUI(Probe, new Order("a", heard));
        Game.Settle();
        heard.Clear();
        var controller = (OrderController)Game.Screen<OrderView>().DisplayInterface.GetController();
        controller.SetHttpResponseCallback(22, 7, _ => heard.Add("replaced"));
        // A second callback for the same pair of numbers takes the place of the first, so
        // "replaced" must not be heard.
        controller.SetHttpResponseCallback(22, 7, _ => heard.Add("answered"));

        // Of the three answers, the first matches, the second has another action and the third
        // matches but carries an error.
        foreach (var (action, error) in new (uint, uint)[] { (7, 0), (8, 0), (7, 500) })
            ClientEntry.Event.Fire(this, HttpResponseEvent.Create().Set(22, action, null, error));
        Game.Step();

        Assert.Equal(["answered"], heard);
    }

    [Fact]
    public void ChangingScreensSparesThoseThatPersist()
    {
        Utils.UI.OpenUI(Notice);
        Game.Screen<NoticeView>().SetWindowType(Definition.UI.eWindowTypes.Persist);
        Utils.UI.OpenUI(Probe, new Order("a", heard));
        Game.Settle();

        // OpenUI would only refresh the open form. ChangeUI closes it first, hence "close a" and a
        // new init.
        Utils.UI.ChangeUI(Probe, new Order("b", heard));
        Game.Settle();

        Assert.Equal(["init a", "refresh a", "close a", "init b", "refresh b"], heard);
        Assert.True(Utils.UI.IsOpen(Notice));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelPopsInUnlessItsFormSaysOtherwise(bool animated)
    {
        Substitute(
            Notice,
            $"""<Form view="NoticeView" openAnim="{animated}"><Image view="UIOpenAnim" size="200" /></Form>"""
        );
        // The pop-in has to finish although the game is paused.
        ClientEntry.Base.PauseGame();
        Utils.UI.OpenUI(Notice);
        var panel = Game.Screen<NoticeView>().Object.Children[0];
        Game.Step();
        // One frame in, an animated panel is still below full size, while the other is at full
        // size from the start.
        Assert.Equal(animated, panel.LocalScale.X < 1);

        Game.Wait(0.3f);
        Assert.Equal((1, 1), (panel.LocalScale.X, panel.Require<Opacity>().Alpha));
    }

    static void Substitute(string path, string xml) => Probes.Serve(path + AssetNames.TemplateExtension, xml);

    void Announce(string state)
    {
        ClientEntry.Event.Fire(this, GlobalDataUpdatedEventArgs.Create().Set(state, []));
        Game.Step();
    }

    /// <summary>
    /// The list travels with the parameter, so the view can report to the test without knowing it.
    /// </summary>
    record Order(string Name, List<string> Heard);

    sealed record Prize(string Name, List<string> Heard) : Order(Name, Heard), IQueuedParameter;

    sealed class OrderData : IUIDisplayData
    {
        public Order order = new("", []);
    }

    sealed class OrderController : ScreenController<OrderData, Order>
    {
        protected override Type[] RefreshOn => [typeof(SaveData)];
    }

    sealed class OrderView : UIDisplay<OrderData>
    {
        protected override void OnInitDisplay()
        {
            Note("init");
            if (DisplayData.order.Name == "close")
                CloseSelf();
        }

        protected override void OnRefreshView(object? customParam) => Note("refresh");

        protected override void OnDestoryDisplay() => Note("close");

        void Note(string step) => DisplayData.order.Heard.Add($"{step} {DisplayData.order.Name}");
    }

    sealed class NoticeData : IUIDisplayData;

    sealed class NoticeController : ScreenController<NoticeData>;

    sealed class NoticeView : UIDisplay<NoticeData>
    {
        protected override void OnRefreshView(object? customParam) { }
    }
}
