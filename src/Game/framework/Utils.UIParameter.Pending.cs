namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        public sealed partial class UILevelUpAndFuncOpen;
    }
}
