namespace Emberband.Game.Tests;

public sealed class SavingTests : PlayerTest
{
    const string WriteFailed = "Could not write the save";

    [Fact]
    public void ASaveThatMayNotBeWrittenIsToldAndTriedAgainUntilItIs()
    {
        Enter();
        var jam = Directory.CreateDirectory(SavePath + ".writing");

        FailThenCatchUp("MsgBox_SaveFailedNoPermission", jam.Delete);
    }

    [TinyDiskFact]
    public void AFullDiskIsToldAndTheSaveCatchesUpOnceThereIsRoom()
    {
        Enter();
        using var disk = TinyDisk.Full(Game.Host.DataFolder, kilobytes: 64);

        FailThenCatchUp("MsgBox_SaveFailedDiskFull", disk.MakeRoom);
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
                Player.SaveAfter(() => Player.AddGold(2));
            }
        );
        Assert.Equal(0, OnDisk.Gold);

        mend();
        Game.Answer(Utils.StringKey.Common.Yes);
        Game.WaitUntil(() => Game.Sees("MsgBox_SaveWorksAgain"));

        Assert.Equal(7, OnDisk.Gold);
        Assert.Empty(Game.Unsaved());
    }
}
