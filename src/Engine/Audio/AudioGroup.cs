using Emberband.Engine.Core;

namespace Emberband.Engine.Audio;

/// <summary>Sounds that share a volume and a mute, such as all music.</summary>
public sealed class AudioGroup(string name)
{
    public string Name => name;

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public bool Muted { get; set; }
}
