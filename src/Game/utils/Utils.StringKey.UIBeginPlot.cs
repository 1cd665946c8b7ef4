/*
 * Holds the text keys of the opening plot, numbered 1 to 6; the key leaves out the Plot of the
 * member name, so PlotContent1 gives "UIBeginPlot_Content1".
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIBeginPlot
        {
            public const string PlotContent1 = "UIBeginPlot_Content1";
            public const string PlotContent2 = "UIBeginPlot_Content2";
            public const string PlotContent3 = "UIBeginPlot_Content3";
            public const string PlotContent4 = "UIBeginPlot_Content4";
            public const string PlotContent5 = "UIBeginPlot_Content5";
            public const string PlotContent6 = "UIBeginPlot_Content6";
        }
    }
}
