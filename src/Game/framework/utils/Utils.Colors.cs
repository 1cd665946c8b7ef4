/*
 * Maps a quality number to the colours used for items, roles and the tavern, and wraps text for
 * display. The colour getters differ only in the list they hand to ByQuality, whose order is the
 * mapping: first for quality 1, last for quality 6.
 */
using static Emberband.Game.Const.Common;

namespace Emberband.Game;

// A quality outside 1 to 6 has the colours of quality 1.
public static partial class Utils
{
    public const string no_Breaking_Space = "\u00A0";

    public static Color GetQualityColor(int quality) =>
        ByQuality(
            quality,
            QualityColor_White,
            QualityColor_Green,
            QualityColor_Blue,
            QualityColor_Purple,
            QualityColor_Orange,
            QualityColor_Red
        );

    public static string GetQualityHexColor(int quality) =>
        ByQuality(
            quality,
            QualityColor_N,
            QualityColor_R,
            QualityColor_SR,
            QualityColor_SSR,
            QualityColor_UR,
            QualityColor_SS
        );

    public static string GetRoleColor(int quality) =>
        ByQuality(quality, RoleColor_D, RoleColor_C, RoleColor_B, RoleColor_A, RoleColor_S, RoleColor_SS);

    public static string GetItmesColor(int quality) =>
        ByQuality(quality, Color_D, Color_C, Color_B, Color_A, Color_S, Color_SS);

    public static string GetItmesOutColor(int quality) =>
        ByQuality(quality, OutColor_D, OutColor_C, OutColor_B, OutColor_A, OutColor_S, OutColor_SS);

    public static string GetTavernColor(int quality) =>
        ByQuality(quality, TavernColor_D, TavernColor_C, TavernColor_B, TavernColor_A, TavernColor_S, TavernColor_SS);

    /// <summary>
    /// Both parts go in as given, so tags inside the content still act as markup.
    /// </summary>
    public static string RichTextColor(string content, string color) => $"<color={color}>{content}</color>";

    /// <summary>Keeps a label from wrapping at its spaces.</summary>
    public static string NoBreakingSpace(string content) => content.Replace(" ", no_Breaking_Space);

    /// <summary>
    /// Quality 3 takes index 2, the third choice, while 0 and 7 fall outside the six and take index
    /// 0. The upper bound follows the number of choices, so a seventh would make 7 valid. At least
    /// one choice is needed, since index 0 is the fallback.
    /// </summary>
    static T ByQuality<T>(int quality, params ReadOnlySpan<T> choices) =>
        choices[quality >= 1 && quality <= choices.Length ? quality - 1 : 0];
}
