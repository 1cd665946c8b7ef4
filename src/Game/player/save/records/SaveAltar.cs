namespace Emberband.Game.Player;

/// <summary>Today's uses of each kind of altar.</summary>
public sealed class SaveAltar
{
    public int HpCount;
    public int RresurrectionCount;
    public int DiamondsCount;
    public int SummonCount;

    public void Reset() => HpCount = RresurrectionCount = DiamondsCount = SummonCount = 0;
}
