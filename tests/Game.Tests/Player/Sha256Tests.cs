using System.Security.Cryptography;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

public sealed class Sha256Tests
{
    /// <summary>Lengths on each side of where the padding needs a second block, and several whole blocks.</summary>
    public static TheoryData<int> Lengths => [0, 1, 3, 55, 56, 63, 64, 65, 119, 120, 128, 1000, 100_003];

    [Theory]
    [MemberData(nameof(Lengths))]
    public void MatchesThePlatformsDigest(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
    }

    [Fact]
    public void GivesTheKnownDigestOfAbc() =>
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Sha256.HashData("abc"u8))
        );
}
