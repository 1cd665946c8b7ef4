namespace Emberband.Game;

public static partial class Utils
{
    public static class Sound
    {
        public static void PlayLoadingBGM(string audioEventTableEventId) =>
            ClientEntry.LogicSound.PlayLoadingBGM(audioEventTableEventId);

        public static void StopLoadingBGM() => ClientEntry.LogicSound.StopLoadingBGM();

        /// <returns>The type of the key's row; 0, with an error logged, when it has none.</returns>
        public static int GetSoundType(string audioEventId)
        {
            if (ClientEntry.LogicSound.GetAudioEventByAudioEventId(audioEventId) is { } row)
                return row.Type;
            Debugger.LogError($"没有找到{audioEventId}对应音乐");
            return 0;
        }
    }
}
