/*
 * Tries small widgets one at a time: texts and pictures that depend on the language, images that
 * load or scale themselves, a pulse, a drag handle, score marks and the list demo. Each test shows
 * a widget from an inline template, calls it or lets the game run, and reads the resulting state.
 * Sprites and words that a test needs are put into the game's resource and localization stores
 * before the widget is shown, since a widget may look them up as it appears.
 */
using Emberband.Game.Screens.Souls;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

public class SmallWidgetTests : UITest
{
    [Theory]
    [InlineData("""<UITextEx languageKey="Probe" />""")]
    [InlineData("""<UITextEx text="Probe" />""")]
    [InlineData("""<Text view="LanguagesText" languageKey="Probe" />""")]
    public void ATextShowsItsKeysWordsWithTheirLineBreaks(string widget)
    {
        // In a verbatim string this is a backslash and an n, two characters, which the widget must
        // turn into a real line break.
        ClientEntry.Localization.Add("Probe", @"One\nTwo");

        Assert.Equal("One\nTwo", Show<Text>(widget).Value);
    }

    [Fact]
    public void APictureIsSwappedForItsLanguagesUntilItIsReset()
    {
        var (first, second) = (Sprite.Find("Kit/frame-1"), Sprite.Find("Kit/frame-2"));
        var folder = Const.Path.PrefabEntity.LanguagesImageRootPath + "/ImgEnglish/";
        ClientEntry.Resource.Substitutes[folder + "window.png"] = first;
        ClientEntry.Resource.Substitutes[folder + "other.png"] = second;
        var picture = Show<LanguagesImage>("""<Image view="LanguagesImage" sprite="Kit/window" />""");

        picture.SetImage("other");
        // The picture still shows the sprite served under its own name, window. Asking for another
        // has an effect only after ResetSprite.
        Assert.Same(first, picture.ChangeImg.Sprite);
        picture.ResetSprite();
        picture.SetImage("other");
        Assert.Same(second, picture.ChangeImg.Sprite);

        // A picture without a name has no other language to be swapped for.
        var nameless = Sprite.FromText("""<svg viewBox="0 0 10 10"/>""", name: "");
        picture.ResetSprite();
        picture.ChangeImg.Sprite = nameless;
        picture.SetImage();
        Assert.Same(nameless, picture.ChangeImg.Sprite);
        Assert.Contains(Game.Warnings, warning => warning.EndsWith("name 为空"));
    }

    [Fact]
    public void AnImageHidesUntilItsRowsSpriteHasCome()
    {
        var image = Show<UIAsyncImage>("<UIAsyncImage />");
        var item = Utils.Table.LoadAll<DRItems>().First();

        // The column is given by name, and its value in the row, put after "Item/", becomes the
        // sprite's name.
        image.SetupImagePath(item, "Icon", loadingHide: true);
        Assert.False(image.Object.Active);
        Game.WaitUntil(() => image.Object.Active);
        Assert.Equal($"Item/{item.Icon}", image.Sprite?.Name);
    }

    [Fact]
    public void ABackgroundCoversItsParentUndistorted()
    {
        var image = Show<Image>(
            """<Widget size="400 100"><Image view="UIBackGroundScale" sprite="Kit/frame-1" /></Widget>"""
        );
        Game.Step();

        // The parent's longer side decides: the picture becomes 400 wide and keeps its shape, so
        // it is 400 high and spills over the parent's 100.
        Assert.Equal(new Vector2(400), image.Widget.Rect.Size);
    }

    [Fact]
    public void APulseSwingsBetweenItsSizes()
    {
        var pulse = Show<UIScaleAnimation>("<UIScaleAnimation />").Object;
        // Waiting for the upper end first makes the time measured below that of one full swing
        // down, from 1.05 to 0.95.
        Game.WaitUntil(() => pulse.LocalScale.X >= 1.05f);

        Assert.Equal(2 / 3.0, Game.WaitUntil(() => pulse.LocalScale.X <= 0.95f), 0.1);
    }

    [Fact]
    public void APanelIsMovedOntoTheCanvas()
    {
        var panel = Show<Image>("""<Image size="200 100" at="600 -400" />""").Widget;
        Utils.UI.ScreenAdapt(panel, Screen.UIRect);

        // The panel moves just far enough: its right edge comes to 540 + 100 = 640 and its lower
        // edge to -310 - 50 = -360, where they had been at 700 and -450.
        Assert.Equal(new Vector2(540, -310), panel.Position.XY);
    }

    [Fact]
    public void ScoresAreMarkedUpOrDown()
    {
        var scores = Show<UIScoreInfo>(
            """
            <Widget view="UIScoreInfo" upImgList="Icon/rise Icon/fall">
              <Text field="ability" /><Image field="abilityimg" /><Text field="output" /><Image field="outputimg" />
            </Widget>
            """
        );
        scores.InitUI(12, 34, survivalUp: false, powerUp: true);

        Assert.Contains("12", scores.ability.Value);
        // Survival went down, so ability gets the second sprite of upImgList and the red. Power
        // went up, so output gets the first and the green.
        Assert.Equal(("Icon/fall", Color.Parse("#c93a3e")), (scores.abilityimg.Sprite?.Name, scores.ability.Color));
        Assert.Equal(("Icon/rise", Color.Parse("#9ce419")), (scores.outputimg.Sprite?.Name, scores.output.Color));
    }

    [Fact]
    public void ADragIsHandedOnFromItsBeginningToItsEnd()
    {
        var handle = Show<UIDragComponent>("""<Image view="UIDragComponent UIBox2dCollider" size="200 100" />""");
        List<string> heard = [];
        handle.onBeginDrag.Add(_ => heard.Add("begin"));
        handle.onDrag.Add(_ => heard.Add("drag"));
        handle.onEndDrag.Add(_ => heard.Add("end"));

        Game.Drag(Vector2.Zero, new(80, 0));

        // Distinct folds repeated drag reports into one and keeps the order of first appearance,
        // so the number of drag steps does not matter.
        Assert.Equal(["begin", "drag", "end"], heard.Distinct());
        Assert.Equal(new Vector2(200, 100), handle.Object.Require<BoxCollider>().Size);
    }

    [Fact]
    public void TheListDemoFillsAddsAndRemoves()
    {
        const string Row = """<TestSITem size="200 40"><Text field="title" /></TestSITem>""";
        var demo = Show<ScrollListEntry>(
            $"""
            <Widget view="ScrollListEntry">
              <ScrollListAdapter size="200 400">{Row}</ScrollListAdapter>
              <LoopingListAdapter field="Adapter" size="200 120" at="300 0">{Row}</LoopingListAdapter>
            </Widget>
            """
        );
        demo.Refresh();
        demo.Sub();
        demo.Add();
        Game.Step();

        // Comparing one tuple shows all three answers when the test fails.
        Assert.Equal(
            (true, false, true),
            (Game.Texts.Contains("new H11"), Game.Texts.Contains("reset H1"), Game.Texts.Contains("H0"))
        );
    }
}
