/*
 * Holds the constant text keys for the prayer activity, most of them under the prefix UIPray_.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIPrayActivity
        {
            public const string prayActivity = "UIPray_prayActivity";
            public const string titleDes = "UIPray_titleDes";
            public const string pray = "UIPray_pray";
            public const string TomorrowGet = "UIPray_TomorrowGet";
            /// <summary>
            /// This key and the next two stand outside that prefix and equal their member names.
            /// </summary>
            public const string UI_FreeDraw_Start = "UI_FreeDraw_Start";
            public const string UI_ADDraw_Start = "UI_ADDraw_Start";
            public const string UI_ActivityOver = "UI_ActivityOver";
            /// <summary>
            /// The key adds Your to the member name.
            /// </summary>
            public const string Wish = "UIPray_YourWish";
        }
    }
}
