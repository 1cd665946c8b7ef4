/*
 * Checks the life of a form, from asking for it to recycling it, and the report of openings that
 * come to nothing. A form served from markup under a made-up asset name holds a view and a part
 * that note each callback in a shared list. The tests open and close it and compare that list's
 * order.
 */
namespace Emberband.Game.Tests;

public sealed class FormTests : IDisposable
{
    const string Asset = AssetNames.Root + "Probe.prefab";

    /// <summary>
    /// Static because the view and part are created from markup and have no reference to the test;
    /// the constructor therefore empties it for each test.
    /// </summary>
    static readonly List<string> heard = [];

    sealed class ProbeView : FormLogic
    {
        protected override void OnOpen(object? userData) =>
            heard.Add(ClientEntry.UI.Has(Asset) ? "open" : "open, but not to be found");

        protected override void OnClose(bool isShutdown, object? userData) => heard.Add("close");

        protected override void OnRecycle() => heard.Add("recycle");
    }

    sealed class ProbePart : Behaviour
    {
        protected override void OnWake() => heard.Add("wake");

        protected override void OnStart() => heard.Add("start");
    }

    readonly TestGame game = TestGame.AtTitle();

    public FormTests()
    {
        heard.Clear();
        Probes.Serve(Asset, """<Form view="ProbeView"><ProbePart /></Form>""");
    }

    static FormComponent Forms => ClientEntry.UI;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFormOpensLaterAndAfreshAndClosesAtOnce()
    {
        Forms.Open(Asset, "Normal");
        Assert.Equal((true, false), (Forms.IsLoading(Asset), Forms.Has(Asset)));
        var first = game.Screen<ProbeView>();

        Forms.Close(first.Form);
        Forms.Open(Asset, "Normal");
        // The second form is still loading here, so these are the first one's events alone.
        Assert.Equal(["wake", "open", "start", "close", "recycle"], heard);
        Assert.NotSame(first, game.Screen<ProbeView>());
    }

    [Fact]
    public void OpeningsThatFailOrAreCancelledAreReported()
    {
        List<object?> abandoned = [];
        Forms.OpenAbandoned += (_, userData) => abandoned.Add(userData);

        Forms.Open(Asset, "Normal", "cancelled");
        Forms.CancelLoading();
        Forms.Open(AssetNames.Root + "Nothing.prefab", "Top", "failed");
        game.ExpectError("Nothing.prefab", game.Settle);

        Assert.Equal(["cancelled", "failed"], abandoned);
        // Not even "wake" was heard, so neither opening got as far as a live part.
        Assert.Empty(heard);
    }
}
