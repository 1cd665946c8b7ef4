namespace Emberband.Game.Core;

public static partial class CommonLib
{
    static long _id = 1;

    /// <summary>A number that no earlier call in this run gave: 1, 2, 3 and so on.</summary>
    public static long RuntimeUUID() => _id++;

    /// <summary>The bytes of a number, most significant first.</summary>
    public static class Converter
    {
        public static byte[] GetReverseBytes(short value) => BigEndian(value);

        public static byte[] GetReverseBytes(ushort value) => BigEndian(value);

        public static byte[] GetReverseBytes(int value) => BigEndian(value);

        static byte[] BigEndian<T>(T value)
            where T : IBinaryInteger<T>
        {
            var bytes = new byte[value.GetByteCount()];
            value.WriteBigEndian(bytes);
            return bytes;
        }
    }

    public static class String
    {
        /// <param name="name">Not empty.</param>
        public static string ToUpperStarting(string name) => char.ToUpperInvariant(name[0]) + name[1..];
    }

    /// <summary>The device's clock, counted from the start of 1970 in UTC.</summary>
    public static class Time
    {
        static TimeSpan SinceEpoch => Framework.Host.Now - DateTimeOffset.UnixEpoch;

        public static double GetLocalTimeStampSecond() => SinceEpoch.TotalSeconds;

        public static long GetLocalTimeStampMillisecond() => (long)Math.Round(SinceEpoch.TotalMilliseconds);
    }
}
