/*
 * Defines the values that stand for "nothing here" and the colours that texts share. Most colours
 * are hex strings, which can be used wherever a constant is required, and the quality labels also
 * have parsed Color twins. Those twins and the font colours are made once, when the class is
 * initialised, and depend only on constants, so their order does not matter.
 */
namespace Emberband.Game;

public static partial class Const
{
    /// <summary>Stand-ins for no value, and the shared colours. The suffixes D to SS are the qualities 1 to 6.</summary>
    public static class Common
    {
        /// <summary>
        /// The lowest int, so that 0 and -1 stay usable as real values. Compare with it before
        /// doing arithmetic: its negation does not fit in an int.
        /// </summary>
        public const int NullInt = int.MinValue;
        /// <summary>
        /// Not the same number as a widened NullInt, which gives -2147483648. A long has to be
        /// tested against this one.
        /// </summary>
        public const long NullLong = long.MinValue;
        public const int ZeroInt = 0;
        public const int OneInt = 1;
        public const float DefaultVolume = 1;
        /// <summary>
        /// Both parts are -2147483648, a power of two that a float holds exactly, so a comparison
        /// for equality works.
        /// </summary>
        public static readonly Vector2 NullVector2 = new(NullInt, NullInt);

        // Quality labels.
        public const string QualityColor_N = "#C9C5BE";
        public const string QualityColor_R = "#3EC626";
        public const string QualityColor_SR = "#3799ED";
        public const string QualityColor_SSR = "#ED46EF";
        public const string QualityColor_UR = "#FF9000";
        /// <summary>
        /// The same red is written out again for SS in the role, item and tavern sets, so a new
        /// shade has to be entered in each of them.
        /// </summary>
        public const string QualityColor_SS = "#D7230A";
        /// <summary>
        /// Parsed from the string above, so that text markup and tinted objects cannot drift apart
        /// when the hex value changes.
        /// </summary>
        public static readonly Color QualityColor_White = Color.Parse(QualityColor_N);
        public static readonly Color QualityColor_Green = Color.Parse(QualityColor_R);
        public static readonly Color QualityColor_Blue = Color.Parse(QualityColor_SR);
        public static readonly Color QualityColor_Purple = Color.Parse(QualityColor_SSR);
        public static readonly Color QualityColor_Orange = Color.Parse(QualityColor_UR);
        public static readonly Color QualityColor_Red = Color.Parse(QualityColor_SS);

        // Hero names.
        public const string RoleColor_D = "#EADCCA";
        public const string RoleColor_C = "#9BDC54";
        public const string RoleColor_B = "#4C90D5";
        public const string RoleColor_A = "#BD5AF6";
        public const string RoleColor_S = "#FFAC11";
        public const string RoleColor_SS = "#D7230A";

        // Item names.
        public const string Color_D = "#E1EAF1";
        public const string Color_C = "#9BDC54";
        public const string Color_B = "#62DCFF";
        public const string Color_A = "#FF90EE";
        public const string Color_S = "#FFEF83";
        public const string Color_SS = "#D7230A";

        // The outlines of item names.
        public const string OutColor_D = "#1E1F21";
        public const string OutColor_C = "#10360C";
        public const string OutColor_B = "#003663";
        public const string OutColor_A = "#42095F";
        public const string OutColor_S = "#6D1212";
        public const string OutColor_SS = "#6E0303";

        // Texts of the tavern.
        public const string TavernColor_D = "#EADCC2";
        public const string TavernColor_C = "#49c340";
        public const string TavernColor_B = "#51aefc";
        public const string TavernColor_A = "#bb51fc";
        public const string TavernColor_S = "#f4ae59";
        public const string TavernColor_SS = "#D7230A";

        /// <summary>
        /// Not interchangeable with the Font colours below: this red is 254, 94, 62, while FontRed
        /// is about 248, 81, 81.
        /// </summary>
        public const string RedColor = "#FE5E3E";
        public const string EmphasizeColor = "#FFFF61";
        public const string GreenColor = "#B3FF69";
        public const string CloseColor = "#808080";

        public static readonly Color FontYellow = Color.Parse("#FFDC50");
        public static readonly Color FontBlue = Color.Parse("#4CEAFF");
        /// <summary>
        /// Given in fractions of one instead of hex: 0.9716981 of 255 is about 248.
        /// </summary>
        public static readonly Color FontRed = new(0.9716981f, 0.3162602f, 0.3162602f, 1);
        public static readonly Color FontGreen = Color.Parse("#91F177");
        public static readonly Color FontPurple = new(1, 0, 1, 1);
        public static readonly Color FontOrange = new(1, 0.5f, 1, 1);
    }
}
