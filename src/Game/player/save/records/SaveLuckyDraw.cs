namespace Emberband.Game.Player;

public sealed class SaveLuckyDraw
{
    /// <summary>The running draw; 0 between draws.</summary>
    public int CurLuckTableId;
    public int LuckCount = 1;
    public int LastLuckTableId;
    public string DrawAward = "";
    public bool IsLookAd;
    public bool IsFree = true;

    /// <summary>When the current cycle began.</summary>
    public long OpenTime;

    /// <summary>What has been won in this cycle.</summary>
    public List<SaveCommonPair> GetData = [];

    public void StartNextCycle(long now)
    {
        LastLuckTableId = CurLuckTableId;
        CurLuckTableId = 0;
        LuckCount = 1;
        IsLookAd = false;
        IsFree = true;
        OpenTime = now;
        GetData.Clear();
    }
}
