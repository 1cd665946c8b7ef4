/*
 * Holds only constants and enums, without state; the other part of this partial class,
 * DataIndexPath, builds asset names and disk paths. The strings are compile-time constants, so
 * they also fit where the language demands one, such as attribute arguments and case labels.
 */
namespace Emberband.Game.Tables;

/// <summary>What the game and the application framework agree on: folders, priorities and group names.</summary>
public static partial class Definition
{
    public static class LoadDataPriority
    {
        public const int Language = 100;
        public const int DataTableAsset = 101;
    }

    public static class SoundGroup
    {
        public const string Music = "Music";
        public const string Effect = "Effect";
        public const string Voice = "Voice";
    }

    public static class UI
    {
        public static class GroupName
        {
            public const string Normal = "Normal";
            public const string Top = "Top";
            public const string System = "System";
        }

        /// <summary>
        /// Only Undef has a written number, so Stand follows as 0 and ModalStand as 4; a member
        /// inserted between them renumbers those after it.
        /// </summary>
        public enum eWindowTypes
        {
            Undef = -1,
            Stand,
            FullScreen,
            Persist,
            ModalFullScreen,
            ModalStand,
        }
    }

    public static class Socket
    {
        public enum eSocketState
        {
            Init,
            Connecting,
            Success,
            Disconnect,
            Destory,
        }

        /// <summary>
        /// The default value 0 is NetworkError, so an unset variable cannot be told from a real
        /// network error.
        /// </summary>
        public enum eSocketErrorTypes
        {
            NetworkError,
            CustomError,
            ParseIpError,
            HeartBeatMissError,
            Close,
        }
    }
}
