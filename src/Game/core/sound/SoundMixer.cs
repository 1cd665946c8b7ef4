namespace Emberband.Game.Core;

/// <summary>Swaps the treatment of the whole mix for as long as it is enabled.</summary>
public sealed class SoundMixer : Behaviour
{
    [Bound]
    public MixProfile? config;

    protected override void OnEnable() => ClientEntry.Find<LogicSoundComponent>()?.SetAudioMixer(config);

    protected override void OnDisable() => ClientEntry.Find<LogicSoundComponent>()?.SetDefaultAudioMixer();
}
