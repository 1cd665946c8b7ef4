using Emberband.Game.Core;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Messages for developers; players never see them.</summary>
    public static class Debugger
    {
        public const string TAG_FORMAT = "{0}:{1}";

        public static void Log(string msg) => Emberband.Engine.Core.Log.Info(msg);

        public static void LogWarning(string msg) => Emberband.Engine.Core.Log.Warning(msg);

        public static void LogError(string msg) => Emberband.Engine.Core.Log.Error(msg);

        public static void LogError(string errInfo, string errorType) => InnerLogError(errInfo, errorType);

        public static void LogError(Exception e, string errorType = "logic") => InnerLogError(e.ToString(), errorType);

        public static void InnerLogError(string s, string strType)
        {
            ClientEntry.Find<GameLockComponent>()?.ShowError(s);
            LogError(s);
        }

        public static void LogErrorFormat(string errInfo, params object?[] param) => LogError(Fill(errInfo, param));

        public static void LogInfo(string tag, string msg, params object?[] formatParams) =>
            Log(Fill(Fill(TAG_FORMAT, tag, msg), formatParams));

        /// <summary>Documents an expectation and checks nothing: the code after it handles the failing case.</summary>
        public static void Assert(bool c, object? errInfo = null) { }

        /// <inheritdoc cref="Assert"/>
        public static void AssertFormat(bool c, string errorInfo, params object?[] par) { }

        // Logging must not fail its caller, so values that do not fit their format follow it instead.
        static string Fill(string format, params object?[] values)
        {
            try
            {
                return PlayerFormat.Fill(format, values);
            }
            catch (FormatException)
            {
                return $"{format} [{string.Join(", ", values)}]";
            }
        }
    }
}
