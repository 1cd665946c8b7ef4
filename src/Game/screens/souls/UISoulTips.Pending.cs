/*
 * UpdateData accepts its three arguments, nulls included, and changes nothing.
 */
namespace Emberband.Game;

public partial class UISoulTips
{
    public void UpdateData(SoulingModel? equip, SoulingModel? unload, SaveCommonPair? pair) { }
}
