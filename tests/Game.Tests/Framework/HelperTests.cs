/*
 * Exercises general helpers against a game started at its title: scene objects, timelines,
 * reflection, logging, asset loading, entities, device calls and storage. Each test builds the few
 * objects it needs, calls the helper, and steps the game where the result arrives later. Some
 * tests judge by the messages written to the log, which Note collects from construction until
 * disposal.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.UI;
using SkiaSharp;

namespace Emberband.Game.Tests;

/// <summary>The general helpers that need a running game.</summary>
public sealed class HelperTests : IDisposable
{
    readonly TestGame game = TestGame.AtTitle();
    readonly List<string> logged = [];

    public HelperTests() => Log.Written += Note;

    /// <summary>
    /// Log.Written is static, so a handler left on it would go on collecting other tests' messages
    /// and keep this instance alive.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= Note;
        game.Dispose();
    }

    [Fact]
    public void ObjectsAreFoundNamedCopiedAndSwitched()
    {
        var root = Template
            .FromText(
                """<Object name="Root"><Object name="Panel"><Object name="OkButton" active="false" position="3 0 0" /></Object></Object>"""
            )
            .Instantiate();
        var button = Assert.IsType<SceneObject>(Utils.FindChild(root, "OkButton"));
        // "Ok" is found as a part of the name "OkButton" because isContain is set.
        Assert.Same(button, Utils.FindChildTransformByName(root, "Ok", isContain: true));
        // The full name runs from the object upwards and leaves out the topmost one; the hierarchy
        // path runs downwards from below the given root.
        Assert.Equal(
            ("OkButton<-Panel<-", "Panel/OkButton"),
            (Utils.Engine.GetFullName(button), button.GetHierarchyPath(root))
        );

        var copy = Utils.Engine.Instantiate(button, root);
        // The copy is active and at the origin although its model is inactive and stands at (3, 0,
        // 0).
        Assert.Equal((true, Vector3.Zero), (copy?.Active, copy?.LocalPosition));
        Utils.SetActiveRecursively(root, true);
        Assert.True(button.Active);

        Utils.Engine.DestoryAllChild(root);
        Assert.Empty(root.Children);
    }

    [Fact]
    public void ATimelineEndsUnlessItLoops()
    {
        var player = SceneObject.Create("Intro").Add<TimelinePlayer>();
        player.Timeline = new(0.5, [new TestTimeLine { Hello = "Hi" }]);

        Utils.Engine.TimelinePlay(player);
        // WaitUntil returns how long it waited, which has to match the timeline's length of 0.5
        // seconds.
        Assert.Equal(0.5, game.WaitUntil(() => Utils.Engine.TimelineIsPlayEnd(player)), 0.05);
        Assert.Contains(logged, line => line.StartsWith("Hi OnEnter"));

        player.Wrap = TimelineWrap.Loop;
        Assert.False(Utils.Engine.TimelineIsPlayEnd(player));
    }

    [Fact]
    public void AStaticMethodIsCalledByItsName()
    {
        Assert.Equal("12,345", Utils.ReflectionTools.Call<string>("NumberEx", "Numdispose", "12345"));
        // The method is looked up by its argument types as well: the text "12345" finds it, the
        // number 12345 does not. In the next line the method is found, but its text result cannot
        // become a Uri.
        game.ExpectError("does not exist", () => Utils.ReflectionTools.Call("NumberEx", "Numdispose", 12345));
        game.ExpectError("cast failed", () => Utils.ReflectionTools.Call<Uri>("NumberEx", "Numdispose", "1"));
    }

    [Fact]
    public void LoggingNeverFailsItsCaller()
    {
        Utils.Debugger.LogInfo("UI", "open {0}", 5);
        // The format asks for a second argument that is not there, which would make string.Format
        // throw. The message falls back to the raw format with its arguments in brackets. The
        // failed Assert after it neither throws nor logs.
        Utils.Debugger.LogInfo("UI", "open {1}", 5);
        Utils.Debugger.Assert(false, "ignored");

        Assert.Equal(["UI:open 5", "UI:open {1} [5]"], logged);
    }

    [Fact]
    public void AssetsLoadTogetherAndOnlyForAnOwnerThatLives()
    {
        string[] paths = [AssetNames.Root + "Tables/Const.txt", AssetNames.Root + "Tables/Nowhere.txt"];
        var (loader, gone) = (ClientEntry.DataLoader, SceneObject.Create("Gone"));
        List<Dictionary<string, object?>> answers = [];
        loader.LoadDatas(paths, (assets, _) => answers.Add(assets), this);
        loader.LoadDatas(paths, (assets, _) => answers.Add(assets), gone);
        // The owner is destroyed before its load completes, so its callback is dropped and a
        // single answer remains, the one for this test.
        gone.DestroyNow();

        game.ExpectError("Nowhere", () => game.WaitUntil(() => loader.IsHaveLoadAsset));

        var loaded = Assert.Single(answers);
        // A file that cannot be loaded does not spoil the batch: its path is present with null,
        // beside the text of the other.
        Assert.Equal((true, true), (loaded[paths[0]] is string, loaded[paths[1]] is null));
    }

    [Fact]
    public void TheBuildRootJoinsTheCurrentScene()
    {
        NodeEntity? root = null;
        Utils.Actor.LoadBuildRoot(loaded => root = loaded);
        game.WaitUntil(() => root is not null);

        Assert.Same(SceneMenu.Instance.Object, root?.Object.Parent);
    }

    [Fact]
    public void AnEntitysWatchersAndTimersEndWhenItIsHidden()
    {
        Probes.Serve(Probes.Entities + "Spark.prefab", "<ActorEntity />");
        List<ActorEntity?> loaded = [];
        Utils.Actor.LoadEffect("Spark", loaded.Add);
        game.WaitUntil(() => loaded.Count > 0);
        var spark = Assert.IsType<ActorEntity>(loaded[0]);
        List<string> heard = [];
        spark.SetGlobalDataChangeCall<SaveData>(() => heard.Add("notice"));
        spark.SchedulerTrigger(1, _ => heard.Add("timer"));

        // The watcher was set for SaveData, so this notice must pass it by. The first SaveData
        // notice is heard; the one after the entity's removal is not.
        Announce(nameof(TimeData));
        Announce(nameof(SaveData));
        Utils.Actor.RemoveScenesEntity(spark);
        Announce(nameof(SaveData));
        // Lasts as long as the timer's delay, so a timer that survived the removal would have
        // fired by now.
        game.Wait(1);

        Assert.Equal(["notice"], heard);

        void Announce(string state)
        {
            ClientEntry.Event.Fire(this, GlobalDataUpdatedEventArgs.Create().Set(state, []));
            game.Step();
        }
    }

    [Fact]
    public void TheAndroidDeviceAnswersThroughItsActivityOrFallsBack()
    {
        var (device, results) = (FactoryPlatform.getPlatform(), game.Host.Results);
        Assert.Equal(("0", ""), (device.GetOpenGLVersion(), device.GetCpuName()));

        // These calls return the host itself, so each further call in the chain is answered from
        // the same results.
        foreach (
            var getter in (string[])
                [
                    "getApplication",
                    "getSystemService",
                    "getDeviceConfigurationInfo",
                    "android.media.MediaScannerConnection",
                ]
        )
            results[getter] = game.Host;
        (results["reqGlEsVersion"], results["getIntProperty"]) = (0x30002, 250_000);
        // The version is written in hexadecimal, 0x30002 as "30002", and the battery reading of
        // 250,000 is divided by 1,000.
        Assert.Equal(("30002", 250), (device.GetOpenGLVersion(), device.GetElectricity()));

        using var picture = SKImage.Create(new SKImageInfo(2, 2));
        // The name tries to climb out of its folder, yet the file has to land directly in
        // Pictures. The last host call then asks for the new picture to be scanned.
        device.SavePhoto("../hero.png", picture);
        Assert.Single(Directory.GetFiles(Path.Join(game.Host.DataFolder, "Pictures")));
        Assert.Equal("scanFile", game.Host.Calls[^1].Method);
    }

    [Fact]
    public void TheNetworkProbeLogsAddressesAtAKeyPress()
    {
        game.Host.Web = _ => new() { Content = new StringContent("203.0.113.7") };
        SceneObject.Create("Probe").Add<IPTest>().EchoUrl = "http://echo.invalid/";

        game.Tap(Key.B);
        game.Tap(Key.G);

        game.WaitUntil(() => logged.Contains("203.0.113.7"));
        Assert.Contains("IP:127.0.0.1", logged);
    }

    [Fact]
    public void AStorageKeepsToItsFolder()
    {
        // The slash is taken out of the storage's name, giving "Saves", while the backslash in the
        // file's path becomes a folder separator. Asking for the path with createIfNotExisting
        // makes the folder "old", without which the write would fail. Deleting the file leaves
        // that folder standing.
        var storage = FactoryStorage.createStorage("Sa/ves", game.Host.DataFolder);
        var path = storage.GetUsablePathFor(@"old\one.txt", createIfNotExisting: true);
        File.WriteAllText(path, "");
        Assert.Equal("Saves/old/one.txt", FileSafety.GetRelativePath(path, game.Host.DataFolder));

        storage.Delete("old/one.txt");
        Assert.Equal((false, true), (storage.Exists("old/one.txt"), storage.ExistsDirectory("old")));
    }

    void Note(LogLevel level, string message) => logged.Add(message);
}
