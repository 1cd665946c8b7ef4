namespace Emberband.Game.Player;

/// <summary>Lifetime totals and possessions.</summary>
public sealed class SavePlayerInfo
{
    public List<int> UnlockHeadIcon = [];

    /// <summary>Seconds played.</summary>
    public ulong GameTime;
    public ulong GoldNum;
    public ulong DiamondNum;
    public ulong RechargeDiamondNum;
    public float RechargeMonneyNum;
    public ulong CostDiamondNum;

    /// <summary>The number of different days on which the game was started.</summary>
    public int CumulativeDay;
    public int TavernGoldRefreshNum;
    public int TavernDimaondRefreshNum;

    // The career highlights reached and, in step with them, when.
    public List<int> FinishHighLight = [];
    public List<long> HighLightTime = [];

    /// <summary>The product id of every purchase delivered.</summary>
    public List<string> RechargeOrderList = [];
    public bool NormalBadge;
    public bool HighBadge;

    // Whether each badge's daily gift has been taken today.
    public bool IsGetNormal;
    public bool IsGetHigh;
    public int CurViewADCount;

    /// <summary>The first-recharge reward has been taken.</summary>
    public bool IsGetRecharge;
}
