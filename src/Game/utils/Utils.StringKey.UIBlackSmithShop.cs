/*
 * Holds the constant text keys for the blacksmith shop, each spelled exactly like its member name.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIBlackSmithShop
        {
            public const string BlackSmithShop_MakingMaterial = "BlackSmithShop_MakingMaterial";
            public const string BlackSmithShop_AddMaterail = "BlackSmithShop_AddMaterail";
            public const string BlackSmithShop_StartMaking = "BlackSmithShop_StartMaking";
            public const string BlackSmithShop_Appear = "BlackSmithShop_Appear";
            public const string BlackSmithShop_SoulPro = "BlackSmithShop_SoulPro";
            public const string BlackSmithShop_Finish = "BlackSmithShop_Finish";
            /// <summary>
            /// The small t is part of the key: "BlackSmithShop_Tip" would be a different string in
            /// a case-sensitive lookup.
            /// </summary>
            public const string BlackSmithShop_tip = "BlackSmithShop_tip";
            public const string BlackSmithShop_NoBlueprint = "BlackSmithShop_NoBlueprint";
        }
    }
}
