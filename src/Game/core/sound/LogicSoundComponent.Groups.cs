/*
 * Ties voice, music and sound to their groups and stored settings, and silences all but music
 * while loading music plays. The setters write both group and setting, whereas the loading pair
 * changes group volumes alone, so stored choices outlast a load. `Start` reads `_isLoading` too:
 * while it is set, a music key goes into `_readyPlayAudio` instead of playing.
 */
using Setting = Emberband.Game.Const.LocalSettingKey;
using SoundType = Emberband.Game.Const.TableDefine.Audio.Type;

namespace Emberband.Game.Core;

public sealed partial class LogicSoundComponent
{
    static readonly Dictionary<SoundType, (Setting Volume, Setting Mute)> settingsOf = new()
    {
        [SoundType.Voice] = (Setting.Voice, Setting.VoiceMute),
        [SoundType.Music] = (Setting.Music, Setting.MusicMute),
        [SoundType.Sound] = (Setting.Sound, Setting.SoundMute),
    };

    /// <summary>The volumes that loading music has silenced.</summary>
    readonly Dictionary<SoundType, float> _recordVolume = [];

    bool _isLoading;
    string? _readyPlayAudio;

    public float GetGlobalVolume(SoundType soundType) => GroupOf(soundType).Volume;

    /// <summary>Applies and stores the volume, without saving the settings.</summary>
    public void SetGlobalVolume(SoundType soundType, float volume)
    {
        GroupOf(soundType).Volume = volume;
        Utils.Setting.SetFloat(settingsOf[soundType].Volume, volume);
    }

    public bool GetGlobalMute(SoundType soundType) => Utils.Setting.GetBool(settingsOf[soundType].Mute);

    /// <summary>Applies and stores the mute, without saving the settings.</summary>
    public void SetGlobalMute(SoundType soundType, bool mute)
    {
        GroupOf(soundType).Muted = mute;
        Utils.Setting.SetBool(settingsOf[soundType].Mute, mute);
    }

    /// <summary>Plays only this until <see cref="StopLoadingBGM"/>: other sounds are silent, and the last music asked for waits.</summary>
    public void PlayLoadingBGM(string key)
    {
        // A second call would record volumes that are already 0, and the stop would then restore
        // silence.
        if (_isLoading)
            return;
        foreach (var type in settingsOf.Keys.Where(type => type != SoundType.Music))
        {
            _recordVolume[type] = GetGlobalVolume(type);
            GroupOf(type).Volume = 0;
        }
        // Must come before the flag is set, or `Start` would only note this key as waiting.
        Play(key);
        _isLoading = true;
    }

    public void StopLoadingBGM()
    {
        if (!_isLoading)
            return;
        // Cleared before the waiting music is played, or `Start` would put it off again.
        _isLoading = false;
        foreach (var (type, volume) in _recordVolume)
            GroupOf(type).Volume = volume;
        if (_readyPlayAudio is not null)
            Play(_readyPlayAudio);
        _readyPlayAudio = null;
    }

    /// <summary>
    /// The group is looked up by the enum member's name, so the two must match.
    /// </summary>
    static AudioGroup GroupOf(SoundType type) =>
        ClientEntry.Sound.FindGroup(type.ToString())
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "It has no sound group.");

    void ApplyStoredSettings()
    {
        foreach (var (type, keys) in settingsOf)
        {
            SetGlobalVolume(type, Utils.Setting.GetFloat(keys.Volume, 1, least: 0, most: 1));
            // The getter reads the setting, not the group, so this carries the stored mute to the
            // group.
            SetGlobalMute(type, GetGlobalMute(type));
        }
    }
}
