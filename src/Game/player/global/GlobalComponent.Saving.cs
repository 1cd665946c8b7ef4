using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public const string fileName = "gameData";

    int unfinishedChanges;

    /// <summary>What the player has still to be told about a damaged save, as a text key.</summary>
    string? loadNotice;

    /// <summary>Why the last write failed; null while the save keeps up with the game.</summary>
    SaveFailure? writeFailure;

    /// <summary>A load has completed. Until then nothing is saved.</summary>
    public bool IsLoaded { get; private set; }

    static SaveFile SaveFile => new(Path.Combine(Framework.Host.DataFolder, fileName + ".json"));

    /// <summary>Reads the save and builds the runtime state over it, in place of any loaded before.</summary>
    /// <returns>False when the game must not be entered. The player has been told why, and the save is untouched.</returns>
    public bool LoadData()
    {
        IsLoaded = false;
        if (!TablesHoldTheCaps())
            return RefuseEntry("MsgBox_GameDataIncomplete", "The tables lack the level caps or the awakening stars.");

        SaveOrigin origin;
        try
        {
            (saveData, origin) = SaveFile.Load();
        }
        catch (Exception error) when (SaveFile.IsDiskFailure(error))
        {
            return RefuseEntry("MsgBox_SaveNotReadable", $"Could not read the save: {error.Message}");
        }
        catch (NewerSaveException error)
        {
            return RefuseEntry("MsgBox_SaveFromNewerGame", error.Message);
        }

        if (SaveRepair.Mend(saveData) is { Count: > 0 } mended)
            Log.Warning($"The save held values out of their ranges, now brought in: {string.Join("; ", mended)}.");
        ResetData();
        InitGameData();
        IsLoaded = true;

        loadNotice = origin switch
        {
            SaveOrigin.Previous => "MsgBox_SaveRestored",
            SaveOrigin.Restored => "MsgBox_SaveMissingRestored",
            SaveOrigin.Lost => "MsgBox_SaveLost",
            _ => loadNotice,
        };

        // A named player leaves the title at once, which closes every box, and so is told in the main scene.
        if (yourName.Length == 0)
            ShowLoadNotice();
        return true;
    }

    /// <summary>
    /// Writes the whole save. A write that fails leaves the old file, and the player is told; the next save, or the
    /// closing of the box, tries again, and writes everything that the failed ones could not.
    /// </summary>
    public void Save()
    {
        if (!IsLoaded || unfinishedChanges > 0)
            return;

        var failure = Write();
        if (failure is not null)
            TellOfWriteFailure(failure.Value);
        else if (writeFailure is { } mended)
        {
            Utils.UI.CloseMessage(TextOf(mended));
            Utils.UI.OpenUItips("MsgBox_SaveWorksAgain");
        }
        writeFailure = failure;
    }

    SaveFailure? Write()
    {
        // The next launch goes by this stamp, so it must not pass a midnight whose reset has yet to run, nor go back.
        if (timeData.Date == Today)
            saveData.offlineTime = Math.Max(saveData.offlineTime, Now);

        // A data folder taken away while the game runs took the settings and the device's id with it.
        var folderWasGone = !Directory.Exists(Framework.Host.DataFolder);
        var failure = SaveFile.Write(saveData);
        if (folderWasGone && failure is null)
        {
            Framework.Host.KeepDeviceId();
            ClientEntry.Setting.Save();
        }
        return failure;
    }

    /// <summary>Makes a change of several steps and saves it once, so that the file never holds a part of it.</summary>
    public void SaveAfter(Action change)
    {
        unfinishedChanges++;
        try
        {
            change();
        }
        finally
        {
            unfinishedChanges--;
        }

        Save();
    }

    void ResetData()
    {
        battleData = new();
        gameData = new();
        timeData = new();
        newOpenFuncList.Clear();
        reachedLevels.Clear();
    }

    void InitGameData()
    {
        InitBaseInfo();
        InitItem();
        InitEquip();
        InitShop();
        InitHero();
        InitRandomEvent();
        InitAchievement();
        CheckShop();
        InitLimitedTimeGiftid();
        InitHeadIcon();
        InitVIP();
    }

    void InitBaseInfo()
    {
        // Stamina can really fall to the value that means "not set", but not in a record that was never played.
        if (saveData is { PhysicalPower: SaveData.StaminaNotSet, offlineTime: 0 })
            saveData.PhysicalPower = Tuning(ConstType.StartPhysicalPower);

        saveData.PlayerLevel = Math.Clamp(PlayerLevel, 1, MaxPlayerLevel);
        gameData.OpenFuncSys.OpenFuncList.AddRange(FeaturesOfLevels(1, PlayerLevel));
    }

    // Loading lowers levels and stars to their caps, and a cap that is missing would wipe them for good.
    static bool TablesHoldTheCaps() =>
        MaxPlayerLevel > 0 && Tuning(ConstType.InitRoleLevelLimited) > 0 && Utils.Table.LoadAll<DRAwaken>().Any();

    static bool RefuseEntry(string messageKey, string reason)
    {
        Log.Error(reason);
        TellPlayer(messageKey);
        return false;
    }

    void ShowLoadNotice()
    {
        if (loadNotice is not null)
            TellPlayer(loadNotice);
        loadNotice = null;
        if (writeFailure is { } failure)
            TellOfWriteFailure(failure);
    }

    /// <summary>A box that no change of scene closes unseen: the main scene tells again of a failure still there.</summary>
    void TellOfWriteFailure(SaveFailure failure) =>
        Utils.UI.OpenTipMessage(Const.SettingKey.TipsTitle, TextOf(failure), okCallBack: Save);

    static string TextOf(SaveFailure failure) =>
        failure switch
        {
            SaveFailure.DiskFull => "MsgBox_SaveFailedDiskFull",
            SaveFailure.NoPermission => "MsgBox_SaveFailedNoPermission",
            _ => "MsgBox_SaveFailedDiskError",
        };

    static void TellPlayer(string messageKey) => Utils.UI.OpenTipMessage(Const.SettingKey.TipsTitle, messageKey);
}
