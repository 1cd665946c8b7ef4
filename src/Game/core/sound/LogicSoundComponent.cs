using Emberband.Game.Tables;
using SoundType = Emberband.Game.Const.TableDefine.Audio.Type;

namespace Emberband.Game.Core;

/// <summary>Plays the rows of the audio table, by key or id, and keeps exactly one music going.</summary>
public sealed partial class LogicSoundComponent : IFrameworkComponent
{
    /// <summary>One play, for stopping it.</summary>
    public sealed class SoundHandle(int lid, string tableId)
    {
        public readonly string audioEventTableEventId = tableId;

        /// <summary>0 once stopped.</summary>
        public int soundLogicId = lid;
    }

    public readonly record struct SoundInfo(float playTime, int soundLogicId, DRAudio tableData);

    public sealed class GlobalConfig
    {
        [Bound]
        public string MainSceneMusic = "";

        [Bound]
        public string OpenUIFullScreen = "";

        [Bound]
        public string OpenUINormal = "";
    }

    readonly Dictionary<string, DRAudio> _soundMap = [];
    readonly HashSet<string> everPlayed = [];

    /// <summary>A row's asset name, worked out at its first play rather than at every blow.</summary>
    readonly Dictionary<DRAudio, string> soundPaths = new(ReferenceEqualityComparer.Instance);

    /// <summary>The plays that are not known to have ended, by serial id.</summary>
    readonly Dictionary<int, SoundInfo> _playList = [];

    /// <summary>The plays that end by themselves, soonest first, by the game time at which they are over.</summary>
    readonly PriorityQueue<int, float> endings = new();

    [Bound]
    public GlobalConfig _config = new();

    SoundHandle? _music;
    MixProfile? _defultAudioMixer;

    /// <summary>The key of the music that was started last.</summary>
    public string CurrentMusic { get; private set; } = "";

    public override void OnInitComponent()
    {
        _defultAudioMixer = ClientEntry.Sound.Mixer;
        ClientEntry.Event.Subscribe<SoundStartedEvent>(OnPlayStarted);
        ClientEntry.Event.Subscribe<SoundFailedEvent>(OnPlayFailed);
        ApplyStoredSettings();
    }

    public override void OnDataTableLoaded()
    {
        soundPaths.Clear();
        foreach (var row in ClientEntry.DataTable.Get<DRAudio>())
            _soundMap[row.Key] = row;

        // A battle's first blow should be heard on time, not once its sound has been made.
        AudioClip.Warm(
            _soundMap.Values.Select(row => $"Sound/{row.AudioRes}").Where(AudioClip.Exists).Select(AudioClip.Load)
        );
    }

    public GlobalConfig GetGlobalConfig() => _config;

    public bool EventIdIsExist(string key) => _soundMap.ContainsKey(key);

    public DRAudio? GetAudioEventByAudioEventId(string key) => _soundMap.GetValueOrDefault(key);

    public string GetSoundPath(DRAudio row) =>
        Definition.DataIndexPath.RuntimeDirectory(Definition.DataIndexPath.eDataPath.Sound, row.AudioRes);

    public SoundHandle? Play(Const.TableDefine.Audio.AudioIDType audioID) => Play((int)audioID);

    /// <returns>Null, with nothing logged, for an id that has no row.</returns>
    public SoundHandle? Play(int audioID) =>
        audioID >= 1 && Utils.Table.Load<DRAudio>(audioID) is { } row ? Play(row.Key) : null;

    /// <summary>As <see cref="Play(int)"/>, for a sound that nobody stops, as a blow's: it makes no handle.</summary>
    public void PlayOnce(int audioID)
    {
        if (audioID >= 1 && Utils.Table.Load<DRAudio>(audioID) is { } row)
            Start(row.Key, default, 0);
    }

    /// <summary>Music loops and ends the music before it. A row whose limit is below 1 plays once in a run.</summary>
    /// <param name="position">The origin stands for no position.</param>
    /// <returns>Null when nothing plays.</returns>
    public SoundHandle? Play(string? key, Vector3 position = default, float maxDistance = 0) =>
        Start(key, position, maxDistance) is var serialId and > 0
            ? serialId == _music?.soundLogicId
                ? _music
                : new SoundHandle(serialId, _playList[serialId].tableData.Key)
            : null;

    /// <returns>The serial id of the play, or 0 when nothing plays.</returns>
    int Start(string? key, Vector3 position, float maxDistance)
    {
        if (FindRow(key) is not { } row)
            return 0;

        var type = (SoundType)row.Type;
        var isMusic = type == SoundType.Music;
        if (isMusic && _isLoading)
        {
            _readyPlayAudio = row.Key;
            return 0;
        }
        if (!everPlayed.Add(row.Key) && row.LimitCount < 1)
            return 0;

        var options = new SoundOptions(isMusic, position == default ? null : position.XY, maxDistance);
        if (!soundPaths.TryGetValue(row, out var path))
            soundPaths[row] = path = GetSoundPath(row);
        var serialId = ClientEntry.Sound.Play(path, type.ToString(), options);
        _playList[serialId] = new SoundInfo(Time.RealNow, serialId, row);
        if (isMusic)
        {
            Stop(_music);
            (_music, CurrentMusic) = (new SoundHandle(serialId, row.Key), row.Key);
        }
        return serialId;
    }

    /// <summary>Harmless for null and for a play that has ended.</summary>
    public void Stop(SoundHandle? soundHandle)
    {
        if (soundHandle is null)
            return;
        if (_playList.Remove(soundHandle.soundLogicId))
            ClientEntry.Sound.Stop(soundHandle.soundLogicId);
        soundHandle.soundLogicId = 0;
    }

    public SoundInfo? FindFromPlayList(int logicId) => _playList.TryGetValue(logicId, out var info) ? info : null;

    public void RemoveFromPlayList(int logicId) => _playList.Remove(logicId);

    public void SetAudioMixer(MixProfile? mixer) => ClientEntry.Sound.Mixer = mixer ?? ClientEntry.Sound.Mixer;

    public void SetDefaultAudioMixer() => SetAudioMixer(_defultAudioMixer);

    protected override void OnUpdate()
    {
        if (LogicSceneBase.LogicCamera is { } camera)
            ClientEntry.Sound.Object.Position = camera.CameraPostion.XYZ;
        ForgetEnded();
    }

    void ForgetEnded()
    {
        while (endings.TryPeek(out var serialId, out var end) && end <= Time.RealNow)
        {
            endings.Dequeue();
            RemoveFromPlayList(serialId);
        }
    }

    DRAudio? FindRow(string? key)
    {
        if (string.IsNullOrEmpty(key))
            Utils.Debugger.LogError("Audio Table EventId null or length=0");
        else if (_soundMap.TryGetValue(key, out var row))
            return row;
        else
            Utils.Debugger.LogError("Audio Map Is Null " + key);
        return null;
    }

    void OnPlayStarted(object? sender, SoundStartedEvent e)
    {
        if (!e.Playback.Loop)
            endings.Enqueue(e.SerialId, Time.RealNow + e.Playback.Clip.Length);
    }

    void OnPlayFailed(object? sender, SoundFailedEvent e)
    {
        Utils.Debugger.LogError($"play sound error: {e.AssetName} code:{e.Error} {e.Message}");
        RemoveFromPlayList(e.SerialId);
    }
}
