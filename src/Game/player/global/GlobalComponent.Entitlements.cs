using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// What money switches on: the ad-free card, the season pass and the privilege badges.
public sealed partial class GlobalComponent
{
    /// <summary>Rewarded videos pay out without being watched.</summary>
    public bool NoAD => saveData.VIP > 0 || NoADPower;
    public bool NoADPower => gameData.NoAD;
    public int SkipADCount => gameData.SkipADCount;
    public int UIBattleVictoryOpenNum => saveData.UIBattleVictoryOpenNum;

    public bool IsPassport => saveData.Passport > 0;
    public List<SavePassport> savePassports => saveData.PassportData;
    public List<int> CumulationStatue => saveData.CumulationStatue;

    public bool LowPrivilege => saveData.LowPrivilege;
    public bool AdvPrivilege => saveData.AdvPrivilege;
    public uint AdditionalTeamCount => gameData.AdditionalTeamCount;
    public uint AdditionalHeroBag => gameData.AdditionalHeroBag;
    public float SpeedUp => gameData.SpeedUp;
    public float GodTime => gameData.GodTime;

    /// <summary>Gives or, with 0, ends the ad-free card, and saves.</summary>
    public void SetNoAdvertising(int vip)
    {
        saveData.VIP = vip;
        Save();
    }

    /// <summary>Ends an ad-free card whose days are over.</summary>
    public void RefreshNoAds()
    {
        foreach (
            var card in gameData.ShopList.Where(model => model is { Table.Goods: ShoppingType.AdFree, IsSoldOut: true })
        )
        {
            if (Now - card.ShopStartTime < card.Table.ShoppingNum * TimeSpan.SecondsPerDay)
                continue;

            RestartPeriod(card.info);
            SetNoAdvertising(0);
        }
    }

    /// <summary>Whether the next rewarded video is free. A free turn restarts the count, so ask once a video.</summary>
    public bool CurADIsFree()
    {
        if (PlayerInfo.CurViewADCount == 0)
            return true;
        if (SkipADCount <= 0 || PlayerInfo.CurViewADCount % SkipADCount != 0)
            return false;

        PlayerInfo.CurViewADCount = 1;
        return true;
    }

    public void AddViewADCount() => PlayerInfo.CurViewADCount++;

    /// <summary>Counts an advert box of the victory screen.</summary>
    public void AddLookADNum() => saveData.UIBattleVictoryOpenNum++;

    /// <summary>Gives the season pass, and saves.</summary>
    public void SetPassport(int vip)
    {
        saveData.Passport = vip;
        Save();
    }

    public void AddPassport(SavePassport claim) => savePassports.Add(claim);

    /// <summary>Records the claim of a cumulative reward.</summary>
    public void UpdateCumulation(int id) => CumulationStatue.AddIfMissing(id);

    public void ChangeLowPrivilege(bool type) => saveData.LowPrivilege = type;

    public void ChangeAdvPrivilege(bool type) => saveData.AdvPrivilege = type;

    /// <summary>Works out what the player's badges give.</summary>
    public void Refresh()
    {
        gameData.AdditionalTeamCount = (uint)(Normal(ConstType.LowEditExNum) + High(ConstType.AdvEditExNum));
        gameData.AdditionalHeroBag = (uint)(Normal(ConstType.LowCampExNum) + High(ConstType.AdvCampExNum));
        gameData.SpeedUp = Normal(ConstType.LowSpeedExNum) + High(ConstType.AdvSpeedExNum);
        gameData.GodTime = High(ConstType.AdvGodExNum);

        // Read as fractions: the badges' speed-ups are 0.1 in the table, and read as whole numbers they would vanish
        // (ActivityPageTests.ABoughtBadgeSpeedsTheTeamUpAndGivesItsParcelOnceADay).
        float Normal(ConstType bonus) => PlayerInfo.NormalBadge ? Const.GetTableFloatConst(bonus) : 0;
        float High(ConstType bonus) => PlayerInfo.HighBadge ? Const.GetTableFloatConst(bonus) : 0;
    }

    void InitVIP()
    {
        gameData.SkipADCount = Tuning(ConstType.FreeADInterval) + 1;
        Refresh();
    }
}
