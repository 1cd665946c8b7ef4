/*
 * Checks the input controls: a button's pause between clicks and its long press, toggles forced on
 * within a group, and touches followed from a rectangle. Tests of input add listeners that count
 * or note each event, then press, move and release the pointer. Where events are noted by name,
 * their order is part of what is checked.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class GameControlTests : UITest
{
    [Fact]
    public void AButtonIgnoresAClickThatComesTooSoon()
    {
        var button = Show<UILogicButton>("""<UILogicButton size="100" />""");
        var clicks = 0;
        button.OnClick.Add(() => clicks++);

        // The first click counts, the one 0.2 seconds later is ignored, and the one 0.4 after that
        // counts again: two of three.
        foreach (var pause in (float[])[1, 0.2f, 0.4f])
        {
            Game.Wait(pause);
            Game.Press(Vector2.Zero);
            Game.Release();
        }
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ALongPressRepeatsInsteadOfClickingAndTheButtonRecovers()
    {
        var button = Show<UILogicButton>("""<UILogicButton size="100" />""");
        List<string> heard = [];
        button.OnClick.Add(() => heard.Add("click"));
        button.onContinuousLongClick.Add(() => heard.Add("repeat"));
        button.onEndLongClick.Add(() => heard.Add("end"));

        Game.Press(Vector2.Zero);
        // LongTime is in milliseconds. A tenth of a second beyond it is enough for one repeat but
        // not a second.
        Game.Wait(UILogicButton.LongTime / 1000f + 0.1f);
        Assert.Equal(0.8f, button._Size);
        Game.Release();
        Game.Wait(1);
        Assert.Equal((1, false), (button._Size, button.IsPressed));

        Game.Click(Vector2.Zero);
        // The release after a long press gives only "end"; the "click" is from the separate click
        // afterwards.
        Assert.Equal(["repeat", "end", "click"], heard);
    }

    [Fact]
    public void CellTogglesCanBeForcedBehindTheirGroupsBack()
    {
        var group = Show<UIToggleGroupEx>("""<UIToggleGroupEx><UIToggleEx /><UIToggleEx /></UIToggleGroupEx>""");
        var toggles = group.Object.GetAllInChildren<UIToggleEx>();
        Assert.Equal([toggles[0]], group.ActiveToggles());

        // Joining the group does not switch the other toggle off while customUpdate is left as it
        // was; once false, joining again leaves only this one on.
        toggles[1].ForceSetWithoutNotify(true);
        toggles[1].group = group;
        Assert.Equal(toggles, group.ActiveToggles());

        toggles[1].customUpdate = false;
        toggles[1].group = group;
        Assert.Equal([toggles[1]], group.ActiveToggles());
    }

    /// <summary>
    /// A move of (1, 19) drags yet still clicks, (1, 20) no longer clicks, and (5, 3) is too short
    /// to drag. A press at 200 starts outside the control, so moving onto it is not heard.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 19, "begin drag end dragged click")]
    [InlineData(0, 1, 20, "begin drag end dragged")]
    [InlineData(0, 5, 3, "begin end click")]
    [InlineData(200, -200, 0, "")]
    public void ATouchIsFollowedFromItsRectangle(float startX, float dx, float dy, string expected)
    {
        var touch = Show<UITouchDelegate>("""<UITouchDelegate size="100" enableTouch="true" />""");
        List<string> heard = [];
        touch._touchBegin.Add(_ => heard.Add("begin"));
        touch._dragBegin.Add(_ => heard.Add("drag"));
        touch._touchEnd.Add(_ => heard.Add("end"));
        touch._dragEnd.Add(_ => heard.Add("dragged"));
        touch._click.Add(_ => heard.Add("click"));
        Game.Step(2);

        Game.Press(new(startX, 0));
        Game.MoveTo(new(startX + dx, dy));
        Game.Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }
}
