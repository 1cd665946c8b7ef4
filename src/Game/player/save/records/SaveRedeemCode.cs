namespace Emberband.Game.Player;

public sealed class SaveRedeemCode
{
    /// <summary>How often each code has been used.</summary>
    public List<SaveCommonPair> useRedeemCode = [];

    public int CodeUseCount(int id) => useRedeemCode.ValueOf(id);

    public void CodeUse(int id) => useRedeemCode.EnsurePair(id).value++;
}
