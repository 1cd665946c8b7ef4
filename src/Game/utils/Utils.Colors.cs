using static Emberband.Game.Const.Common;

namespace Emberband.Game;

// A quality outside 1 to 6 has the colours of quality 1.
public static partial class Utils
{
    public const string no_Breaking_Space = "\u00A0";

    public static Color GetQualityColor(int quality) => ByQuality(quality, Palettes.Quality);

    public static string GetQualityHexColor(int quality) => ByQuality(quality, Palettes.QualityHex);

    public static string GetRoleColor(int quality) => ByQuality(quality, Palettes.Role);

    public static string GetItmesColor(int quality) => ByQuality(quality, Palettes.Items);

    public static string GetItmesOutColor(int quality) => ByQuality(quality, Palettes.ItemsOutline);

    public static string GetTavernColor(int quality) => ByQuality(quality, Palettes.Tavern);

    public static string RichTextColor(string content, string color) => $"<color={color}>{content}</color>";

    /// <summary>Keeps a label from wrapping at its spaces.</summary>
    public static string NoBreakingSpace(string content) => content.Replace(" ", no_Breaking_Space);

    static T ByQuality<T>(int quality, T[] choices) =>
        choices[quality >= 1 && quality <= choices.Length ? quality - 1 : 0];

    /// <summary>
    /// Each palette from quality 1 up, kept rather than built in place at each call: the helpers of a span built in
    /// place are missing from the ahead-of-time image, so a first use in a fight would wait for the compiler.
    /// </summary>
    static class Palettes
    {
        public static readonly Color[] Quality =
        [
            QualityColor_White,
            QualityColor_Green,
            QualityColor_Blue,
            QualityColor_Purple,
            QualityColor_Orange,
            QualityColor_Red,
        ];

        public static readonly string[] QualityHex =
        [
            QualityColor_N,
            QualityColor_R,
            QualityColor_SR,
            QualityColor_SSR,
            QualityColor_UR,
            QualityColor_SS,
        ];

        public static readonly string[] Role =
        [
            RoleColor_D,
            RoleColor_C,
            RoleColor_B,
            RoleColor_A,
            RoleColor_S,
            RoleColor_SS,
        ];

        public static readonly string[] Items = [Color_D, Color_C, Color_B, Color_A, Color_S, Color_SS];

        public static readonly string[] ItemsOutline =
        [
            OutColor_D,
            OutColor_C,
            OutColor_B,
            OutColor_A,
            OutColor_S,
            OutColor_SS,
        ];

        public static readonly string[] Tavern =
        [
            TavernColor_D,
            TavernColor_C,
            TavernColor_B,
            TavernColor_A,
            TavernColor_S,
            TavernColor_SS,
        ];
    }
}
