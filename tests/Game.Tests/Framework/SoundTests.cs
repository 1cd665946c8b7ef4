/*
 * Checks the sound layer at two levels: LogicSound, which is asked to play by key or id, and
 * ClientEntry.Sound, whose Playing list shows what is really sounding. A request takes effect in
 * the next step, so the tests step between asking and looking. Settings are read at launch, which
 * is why the volume tests store values first and then call Relaunch. The last tests cover scene
 * objects that make sound by themselves.
 */
using Emberband.Game.Core;
using Emberband.Game.Tables;
using SoundType = Emberband.Game.Const.TableDefine.Audio.Type;

namespace Emberband.Game.Tests;

public class SoundTests
{
    static LogicSoundComponent Sound => ClientEntry.LogicSound;

    [Fact]
    public void OneMusicPlaysAtATimeAndLoadingMusicMakesOthersWait()
    {
        using var game = TestGame.AtTitle();
        var (home, camp) = (KeyOf(1), KeyOf(3));

        Sound.PlayLoadingBGM(camp);
        // Null here means put off, not refused: the home music starts without another request once
        // the loading music stops.
        Assert.Null(Sound.Play(home));
        game.Step();
        // Effects are silenced through their group volume during the loading music, and the volume
        // returns to 1 afterwards.
        Assert.Equal((camp, 0), (Sound.CurrentMusic, Sound.GetGlobalVolume(SoundType.Sound)));

        Sound.StopLoadingBGM();
        game.Step();
        Assert.Equal((home, 1), (Sound.CurrentMusic, Sound.GetGlobalVolume(SoundType.Sound)));
        Assert.Single(ClientEntry.Sound.Playing, playback => playback.Loop);
    }

    [Fact]
    public void SoundsOverlapAndAreForgottenWhenOverOrBroken()
    {
        using var game = TestGame.AtTitle();
        var row = Sound.GetAudioEventByAudioEventId("button1")!;
        var (first, second) = (Sound.Play(row.Key)!, Sound.Play(row.Key)!);
        // PlayOnce takes the row's id where Play takes its key. The three playbacks run side by
        // side instead of replacing each other.
        Sound.PlayOnce(row.Id);
        game.Step();
        Assert.Equal(3, ClientEntry.Sound.Playing.Count(playback => !playback.Loop));
        game.WaitUntil(() =>
            Sound.FindFromPlayList(first.soundLogicId) is null && Sound.FindFromPlayList(second.soundLogicId) is null
        );

        // A null substitute makes the asset missing. Play still returns an entry, since the
        // failure only shows in the next step, and that step must also remove the entry from the
        // list.
        ClientEntry.Resource.Substitutes[Sound.GetSoundPath(row)] = null;
        var broken = Sound.Play(row.Key)!;
        game.ExpectError("play sound error", () => game.Step());
        Assert.Null(Sound.FindFromPlayList(broken.soundLogicId));

        // Zero asks for no sound and is passed over silently, while an unknown key is reported.
        Assert.Null(Sound.Play(0));
        game.ExpectError("Audio Map Is Null nothing", () => Sound.Play("nothing"));
    }

    [Fact]
    public void SavedVolumesAndMutesApplyAtTheNextLaunch()
    {
        using var game = TestGame.AtTitle();
        Sound.SetGlobalVolume(SoundType.Music, 0.25f);
        Sound.SetGlobalMute(SoundType.Sound, true);
        // The relaunch reads what was stored, so without this call both changes would be lost.
        Utils.Setting.Save();

        game.Relaunch();

        Assert.Equal(0.25f, Sound.GetGlobalVolume(SoundType.Music));
        Assert.True(ClientEntry.Sound.FindGroup("Sound")?.Muted);
    }

    [Fact]
    public void AVolumeThatIsNoVolumeFallsBackAloneAtTheNextLaunch()
    {
        using var game = TestGame.AtTitle();
        // Written past the setting component, which would not produce such values. "NaN" and "1.5"
        // lie outside 0 to 1 and each falls back to 1, while the good volume and the mute beside
        // them still apply.
        File.WriteAllText(
            Path.Combine(game.Host.DataFolder, SettingComponent.FileName),
            """{ "Music": 0.25, "Voice": "NaN", "Sound": "1.5", "SoundMute": true }"""
        );

        game.Relaunch();

        Assert.Equal(
            (0.25f, 1f, 1f, true),
            (
                Sound.GetGlobalVolume(SoundType.Music),
                Sound.GetGlobalVolume(SoundType.Voice),
                Sound.GetGlobalVolume(SoundType.Sound),
                ClientEntry.Sound.FindGroup("Sound")?.Muted
            )
        );
    }

    [Fact]
    public void ScenerySoundsOnlyWhileItIsActive()
    {
        using var game = TestGame.AtTitle();
        var scenery = Template
            .FromText("""<Sound3DEvent eventId="camp" maxDistance="8"><SoundMixer config="1 0.5" /></Sound3DEvent>""")
            .Instantiate();
        // Switched off before the first step, so the object has no chance to start its music.
        scenery.Active = false;
        game.Wait(0.2f);
        Assert.NotEqual("camp", Sound.CurrentMusic);

        scenery.Active = true;
        game.Wait(0.2f);
        // A playback with a position is one placed in the scene. Being the only one, it has also
        // taken the place of the title's music.
        Assert.NotNull(Assert.Single(ClientEntry.Sound.Playing).Position);
        Assert.Equal(0.5f, Mixer.Profile.Muffle);

        scenery.Active = false;
        // No step lies in between: switching the object off ends its sound and its muffling at
        // once.
        Assert.Empty(ClientEntry.Sound.Playing);
        Assert.Equal(0, Mixer.Profile.Muffle);
    }

    [Fact]
    public void AnAmbientOneShotRemovesItselfWhenOver()
    {
        using var game = TestGame.AtTitle();
        var ambient = Template
            .FromText(
                """<AudioControl audioClipList="Sound/Effects/reward" pitchRange="0.9 1.1" destroyByPlayEnd="true" playOnWake="true" />"""
            )
            .Instantiate();
        game.Step(2);
        Assert.True(ambient.Require<AudioSource>().IsPlaying);
        // Starts another playback while the first is running. The end is reached only when the
        // control's object and any object named AudioObject are both gone.
        ambient.Require<AudioControl>().PlayNew();
        game.WaitUntil(() => !ambient.IsAlive() && World.Find("AudioObject") is null);
    }

    /// <summary>
    /// Reads the loaded tables, so it can be called only once a game has started.
    /// </summary>
    static string KeyOf(int id) => Utils.Table.Load<DRAudio>(id)?.Key ?? "";
}
