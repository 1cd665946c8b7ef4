namespace Emberband.Game.Tests;

/// <summary>A game with its tables loaded and nothing on the screen, in which a test shows widgets of its own.</summary>
public abstract class UITest : IDisposable
{
    protected UITest()
    {
        Game = TestGame.AtTitle();
        Utils.UI.CloseAll();
    }

    protected TestGame Game { get; }

    public void Dispose() => Game.Dispose();

    /// <returns>The first behaviour of that type among the widgets.</returns>
    protected T Show<T>(string widgets)
        where T : class
    {
        var canvas = Template.FromText($"""<Canvas order="1">{widgets}</Canvas>""").Instantiate();
        Game.Step();
        return canvas.GetAllInChildren<T>(includeInactive: true)[0];
    }
}
