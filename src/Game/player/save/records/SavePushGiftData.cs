namespace Emberband.Game.Player;

public sealed class SavePushGiftData
{
    public int TableId;
    public int PurchaseNum;

    /// <summary>Videos watched towards the next purchase.</summary>
    public int WatchAdsTime;
    public long StartTime;
    public long NotPush;
}
