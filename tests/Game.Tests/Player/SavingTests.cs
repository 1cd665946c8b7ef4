/*
 * Checks what the player is told, and what reaches the disk, when saving fails and later works
 * again. A test enters the game first, so that a good save exists, then blocks writing with a
 * folder under the draft's name or with a full disk. Changes go through Player.SaveAfter, which
 * writes the whole state, so one later success also brings what earlier failures left out.
 * FailThenCatchUp holds the course shared by the two causes.
 */
namespace Emberband.Game.Tests;

public sealed class SavingTests : PlayerTest
{
    const string WriteFailed = "Could not write the save";

    [Fact]
    public void ASaveThatMayNotBeWrittenIsToldAndTriedAgainUntilItIs()
    {
        Enter();
        var jam = Directory.CreateDirectory(SavePath + ".writing");

        // The folder is empty, so a plain Delete is enough to clear the way.
        FailThenCatchUp("MsgBox_SaveFailedNoPermission", jam.Delete);
    }

    [TinyDiskFact]
    public void AFullDiskIsToldAndTheSaveCatchesUpOnceThereIsRoom()
    {
        Enter();
        using var disk = TinyDisk.Full(Game.Host.DataFolder, kilobytes: 64);

        FailThenCatchUp("MsgBox_SaveFailedDiskFull", disk.MakeRoom);
    }

    [Fact]
    public void TheBoxThatTellsOfAFailureClosesOnceASaveGoesThrough()
    {
        Enter();
        var jam = Directory.CreateDirectory(SavePath + ".writing");
        Game.ExpectError(
            WriteFailed,
            () =>
            {
                Player.SaveAfter(() => Player.AddGold(5));
                Game.WaitUntil(() => Game.Sees("MsgBox_SaveFailedNoPermission"));
            }
        );

        jam.Delete();
        // Nobody answers the box here; this next save alone has to close it. The file then holds
        // 7, the failed 5 included.
        Player.SaveAfter(() => Player.AddGold(2));
        Game.WaitUntil(() => Game.Sees("MsgBox_SaveWorksAgain"));

        Assert.False(Game.Sees("MsgBox_SaveFailedNoPermission"));
        Assert.Equal(7, OnDisk.Gold);
    }

    [TinyDiskFact]
    public void SettingsThatDoNotFitLeaveNoDraftAndAreTold()
    {
        Enter();
        using var disk = TinyDisk.Full(Game.Host.DataFolder, kilobytes: 64);

        Game.ExpectError(
            "Cannot save the settings",
            () =>
            {
                // At 200,000 characters the text is larger than the whole disk of 64 kilobytes.
                Utils.Setting.SetString(Const.LocalSettingKey.Language, new string('x', 200_000));
                Utils.Setting.Save();
                Game.WaitUntil(() => Game.Sees("MsgBox_SettingsNotSaved"));
            }
        );

        Assert.False(File.Exists(Path.Combine(Game.Host.DataFolder, "settings.json.tmp")));
    }

    [Fact]
    public void ADataFolderTakenAwayWhileThePlayerPlaysIsWrittenAgainWithTheNextSave()
    {
        Enter();
        Utils.Setting.SetBool(Const.LocalSettingKey.PopDmg, true);
        Utils.Setting.Save();
        Directory.Delete(Game.Host.DataFolder, recursive: true);

        // Settings.Save is not called again, so this one save must bring back the folder and the
        // settings file as well as its own. Both are read straight away, without waiting for a
        // frame.
        Player.SaveAfter(() => Player.AddGold(3));

        Assert.Equal(3, OnDisk.Gold);
        Assert.Contains("PopDmg", File.ReadAllText(Path.Combine(Game.Host.DataFolder, "settings.json")));
    }

    /// <summary>Two changes fail to be written, and the closing of the box, once the disk is mended, writes both.</summary>
    void FailThenCatchUp(string notice, Action mend)
    {
        Game.ExpectError(
            WriteFailed,
            () =>
            {
                Player.SaveAfter(() => Player.AddGold(5));
                Game.WaitUntil(() => Game.Sees(notice));
                // Made while the box is still open, so it fails too and has to be caught up with
                // the first.
                Player.SaveAfter(() => Player.AddGold(2));
            }
        );
        Assert.Equal(0, OnDisk.Gold);

        // Mended before the answer, because closing the box is what sets off the next try.
        mend();
        Game.Answer(Utils.StringKey.Common.Yes);
        Game.WaitUntil(() => Game.Sees("MsgBox_SaveWorksAgain"));

        Assert.Equal(7, OnDisk.Gold);
        Assert.Empty(Game.Unsaved());
    }
}
