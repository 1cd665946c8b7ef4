/*
 * Works each ready-made control through queued input and checks both its value and what its
 * listeners hear. A test shows the control, with its parts bound by field attributes, then clicks,
 * drags or types and reads the result after the step that handles the input. Positions are in
 * canvas units from the middle of the screen. Setting a value from code is covered as well as
 * pointing, as both must keep to the same limits.
 */
namespace Emberband.Engine.Tests;

public class ControlTests : WidgetTest
{
    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        Show(
            """
            <Row view="ToggleGroup">
              <Toggle name="A" size="50" isOn="true"><Widget name="Mark" field="WhenOn" /></Toggle>
              <Toggle name="B" size="50" />
            </Row>
            """
        );
        List<string> heard = [];
        foreach (var toggle in World.FindAll<Toggle>())
            toggle.OnChange.Add(on => heard.Add($"{toggle.Object.Name} {on}"));

        // The second click finds B already on. It stays on and is heard as "B True" again, while A
        // is heard going off only once, before B goes on.
        Click("B");
        Click("B");
        Assert.Equal(["A False", "B True", "B True"], heard);
        Assert.False(Named("Mark").Active);
    }

    [Fact]
    public void ASliderFollowsThePointerAndSurvivesCrossedLimits()
    {
        Show(
            """<Slider size="200 20" min="1" max="11" value="1" wholeNumbers="true"><Image field="Filler" anchor="fill" /></Slider>"""
        );
        var slider = The<Slider>();
        List<float> heard = [];
        slider.OnChange.Add(heard.Add);

        // The slider spans -100 to 100, so 3 lies at 103/200 of it, giving 1 + 0.515 * 10 = 6.15,
        // rounded to 6. The filler shows the rounded value: 5/10 of 200 is 100.
        Click(new Vector2(3, 0));
        Assert.Equal(100, Named("Filler").Width);
        // Setting the 6 it already has is not heard. 99 is held to the maximum of 11, and a
        // maximum of 0, below the minimum, leaves the value at 1.
        slider.Value = 6;
        slider.Value = 99;
        slider.Max = 0;
        Assert.Equal([6, 11, 1], heard);
    }

    [Fact]
    public void ADropdownEscapesItsMaskAndClosesOnAClickElsewhere()
    {
        Show(
            """
            <Mask size="100 40">
              <Widget view="Dropdown" name="D" size="100 40" optionKeys="One Two">
                <Text field="Caption" />
                <Column field="Popup"><DropdownRow size="100 40"><Text field="Caption" /></DropdownRow></Column>
              </Widget>
            </Mask>
            """
        );
        var dropdown = The<Dropdown>();
        Click("D");
        // The rows open below the control, "One" from -20 to -60 and "Two" from -60 to -100. This
        // click hits "Two", well outside the mask's 40 units of height.
        Click(new Vector2(0, -80));
        Assert.Equal((1, "Two", false), (dropdown.Value, dropdown.Caption?.Value, dropdown.IsOpen));

        Click("D");
        Click(new Vector2(500, 300));
        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void AFieldEditsWholeCharactersAndKeepsKeysFromTheGame()
    {
        Show(
            """<Widget view="InputField" name="F" size="300 40" maxLength="4"><Text field="Typed" anchor="fill" /></Widget>"""
        );
        Click("F");
        // The limit of 4 counts whole characters, so the space, 火, 😀 and b fit and the c does not.
        // Left then steps before the b, and Backspace removes the emoji whole although it is two
        // chars.
        Input.QueueText(" 火😀b\nc");
        Input.QueueKey(Key.Left, down: true);
        Input.QueueKey(Key.Backspace, down: true);
        Step();
        Assert.Equal((" 火b", Vector2.Zero), (The<InputField>().Value, Input.Axes));

        Click(new Vector2(500, 300));
        Assert.Null(Input.Focus);
    }

    [Fact]
    public void SelectingAllLetsTypingReplaceTheTextAndADeletingKeyClearIt()
    {
        Show("""<Widget view="InputField" name="F" size="300 40"><Text field="Typed" anchor="fill" /></Widget>""");
        var field = The<InputField>();
        Click("F");
        Input.QueueText("Old name");
        Input.QueueKey(Key.SelectAll, down: true);
        Input.QueueText("Wick");
        Step();
        Assert.Equal("Wick", field.Value);

        Input.QueueKey(Key.SelectAll, down: true);
        // Home drops the selection and goes to the start, so the next text is put in front instead
        // of replacing the name.
        Input.QueueKey(Key.Home, down: true);
        Input.QueueText("Sir ");
        Input.QueueKey(Key.SelectAll, down: true);
        Step();
        Assert.Equal("Sir Wick", field.Value);
        Input.QueueKey(Key.Backspace, down: true);
        Step();
        Assert.Equal("", field.Value);
    }

    [Fact]
    public void AStickTiltsFromWhereItWasTakenAndLetsGoWhenHidden()
    {
        Show(
            """<Stick anchor="fill" radius="50"><Widget field="Ring" size="100"><Widget field="Knob" /></Widget></Stick>"""
        );
        // The pointer moves 200 up with a radius of 50, so the tilt is held to a length of 1. It
        // stays pressed, so that hiding the stick is what lets go.
        Drag(new(-300, -100), new(-300, 100), release: false);
        Assert.Equal(Vector2.UnitY, The<Stick>().Tilt);

        The<Stick>().Object.Active = false;
        Assert.Equal((Vector2.Zero, Vector2.Zero), (The<Stick>().Tilt, Named("Ring").At));
    }
}
