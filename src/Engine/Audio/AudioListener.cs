using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Audio;

/// <summary>Marks the place from which positional sounds are heard.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnLateUpdate() => Mixer.ListenerPosition = Object.Position.XY;
}
