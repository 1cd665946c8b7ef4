/*
 * Checks the test harness itself: that unexpected errors fail a run, that a seed fixes its course,
 * and that simulated input reaches controls as a player's would. The tests provoke a GameFailure
 * on purpose and look in its message for the cause. The input test serves a small form from markup
 * and reads the controls' values back.
 */
namespace Emberband.Game.Tests;

public class HarnessTests
{
    const string Asset = AssetNames.Root + "Probe.prefab";

    [Fact]
    public void ErrorsAndMissingKeysFailTheRunUnlessExpected()
    {
        using var game = TestGame.AtTitle();
        Log.Error("unexpected");
        // Logging the error does not throw; the next step does.
        Assert.Contains("unexpected", Assert.Throws<GameFailure>(() => game.Step()).Message);

        Assert.Equal("<NoKey>Nothing", Utils.Text.GetLanguageText("Nothing"));
        Assert.Contains("Nothing", Assert.Throws<GameFailure>(() => game.Step()).Message);

        Assert.Throws<GameFailure>(() => game.ExpectError("never logged", () => game.Step()));
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));

        // Frame count, next random value and host clock together stand for the whole course of a
        // game.
        static (int, float, DateTimeOffset) Play(int seed)
        {
            using var game = TestGame.AtTitle(new() { Seed = seed }).EnterBareHome();
            return (Time.Frame, Chance.Value, game.Host.Now);
        }
    }

    [Fact]
    public void ItPlaysThroughHitTestingAndSaysWhatIsInTheWay()
    {
        using var game = TestGame.AtTitle();
        // Cover is declared after Hidden at the same place, so it lies on top and takes the click.
        // The check box is clicked by its displayed text, not by its name or language key.
        Probes.Serve(
            Asset,
            """
            <Form>
              <CheckBox name="Agree" label="UI_Loading_Failed_Retry" at="0 200" />
              <InputField name="Name" at="0 100" value="old" />
              <DragSlider name="Volume" />
              <GoldButton name="Hidden" at="0 -200" />
              <Image name="Cover" at="0 -200" size="400 100" />
            </Form>
            """
        );
        ClientEntry.UI.Open(Asset, "System");

        game.Click("Try again");
        game.Type(Part<InputField>("Name"), "余烬");
        game.Drag("Volume", new Vector2(400, 0));

        Assert.Equal(
            (true, "余烬", 1f),
            (Part<Toggle>("Agree").IsOn, Part<InputField>("Name").Value, Part<Slider>("Volume").Value)
        );
        Assert.Contains("Cover", Assert.Throws<GameFailure>(() => game.Click("Hidden")).Message);

        T Part<T>(string name)
            where T : class => game.FindAll($"Probe(Clone)/{name}").Single().Require<T>();
    }
}
