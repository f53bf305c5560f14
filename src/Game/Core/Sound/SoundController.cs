using Rivet.Audio;
using Vesko.G;

/// <summary>
/// Plays every sound of the game on sources of one persistent object named "SoundController", routed to the
/// groups of the mixer "Game". A one-shot source goes back to rest when its clip has played out; sources are
/// never destroyed, and each group gets as many as it ever needed at once. Muting a group sets its exposed
/// volume parameter (group name + "_Volume") in decibels.
/// </summary>
public static class SoundController
{
    public static readonly string NAME_MAIN_MIXER = "Game";
    public static readonly string GroupSoundFx = "SoundFx";
    public static readonly string GroupSoundBG = "SoundBG";
    public static readonly float VOLUME_MAX_BG = -20f;
    public static readonly float VOLUME_MAX_FX = 0f;
    public static readonly float VOLUME_MIN = -80f;

    private static Dictionary<string, Queue<AudioSourceHandler>> _activeSources = new();
    private static Dictionary<string, Stack<AudioSourceHandler>> _restingSources = new();
    private static Dictionary<string, string> _clipNames = new();
    private static GameObject? _soundManager;

    private static GameObject SoundManager
    {
        get
        {
            if (EngineObject.IsAlive(_soundManager)) return _soundManager;
            _soundManager = new GameObject("SoundController");
            _soundManager.AddComponent<DontDestroyOnLoad>();
            return _soundManager;
        }
    }

    /// <summary>Plays the clip under <paramref name="clipName"/>; null when there is no such clip. With
    /// <paramref name="isUnique"/>, a clip that is still playing is not started again: its source is returned.</summary>
    public static async Task<AudioSource?> PlayAudio(string clipName, bool isLoop = false, bool isUnique = true, string group = "Master", Action? onDone = null)
    {
        var clip = await A.Get<AudioClip>(clipName);
        if (clip is not null) _clipNames[clipName] = clip.Name;
        return await CreateAudioSource(clip, isLoop, isUnique, group, onDone);
    }

    /// <summary>Plays the one-shot sound effect under <paramref name="clipName"/> unless it is playing already,
    /// as <see cref="PlayAudio"/> with <c>isUnique</c> does; a clip that is still playing costs nothing, so
    /// a reaction that may come every frame (plates knocking into each other) can call it freely.</summary>
    public static void PlayEffect(string clipName)
    {
        if (_clipNames.TryGetValue(clipName, out var name) && _activeSources.TryGetValue(name, out var queue) && queue.Count > 0) return;
        PlayAudio(clipName, isLoop: false, isUnique: true, group: GroupSoundFx).Forget();
    }

    /// <summary>Starts the looping background music in its group, unless it is playing already.</summary>
    public static void PlayBackgroundMusic()
        => PlayAudio(MyKeys.Sounds.BGM, isLoop: true, isUnique: true, group: GroupSoundBG).Forget();

    /// <summary>Stops every source of the clip, or with <paramref name="stopAll"/> false only its oldest one.</summary>
    public static void StopAudio(string clipName, bool stopAll = true)
    {
        if (!_activeSources.TryGetValue(clipName, out var queue)) return;
        if (stopAll) StopSources(queue);
        else if (queue.Count > 0) StopSource(queue.Dequeue());
    }

    public static void StopAllSources()
    {
        foreach (var queue in _activeSources.Values) StopSources(queue);
    }

    public static void SetMuteGroup(string group, bool isMute)
    {
        float value;
        if (isMute) value = VOLUME_MIN;
        else if (group == GroupSoundBG) value = VOLUME_MAX_BG;
        else if (group == GroupSoundFx) value = VOLUME_MAX_FX;
        else value = 0f;
        SetVolumeGroup(group, value);
    }

    /// <summary>Sets the group's exposed volume, in decibels, once the mixer is at hand.</summary>
    public static void SetVolumeGroup(string group, float value) => SetVolumeGroupAsync(group, value).Forget();

    private static async Task SetVolumeGroupAsync(string group, float value)
    {
        var mixer = await GetMixer();
        mixer?.SetFloat(group + "_Volume", value);
    }

    private static async Task<AudioSource?> CreateAudioSource(AudioClip? clip, bool isLoop, bool isUnique, string group, Action? onDone)
    {
        if (clip is null) return null;
        if (!_activeSources.TryGetValue(clip.Name, out var queue))
        {
            queue = new Queue<AudioSourceHandler>();
            _activeSources[clip.Name] = queue;
        }
        if (isUnique && queue.Count > 0) return queue.Peek().source;

        var handler = await GetRestingAudio(group);
        queue.Enqueue(handler);
        handler.source.Clip = clip;
        handler.source.Loop = isLoop;
        if (!isLoop) RecycleWhenPlayedOut(clip, onDone).Forget();
        handler.source.Play();
        return handler.source;
    }

    // Stops the oldest source of the clip, whichever one this wait was started for.
    private static async Task RecycleWhenPlayedOut(AudioClip clip, Action? onDone)
    {
        await Wait.DelayUnscaled((int)(clip.Length * 1000f));
        onDone?.Invoke();
        StopAudio(clip.Name, stopAll: false);
    }

    private static async Task<AudioSourceHandler> GetRestingAudio(string group)
    {
        if (_restingSources.TryGetValue(group, out var stack) && stack.Count > 0) return stack.Pop();
        var source = SoundManager.AddComponent<AudioSource>();
        var mixer = await GetMixer();
        if (mixer is not null) source.OutputGroup = Array.Find(mixer.FindMatchingGroups(string.Empty), g => g.Name == group);
        return new AudioSourceHandler(source, group);
    }

    private static void StopSources(Queue<AudioSourceHandler> queue)
    {
        while (queue.Count > 0) StopSource(queue.Dequeue());
    }

    private static void StopSource(AudioSourceHandler handler)
    {
        handler.source.Stop();
        if (!_restingSources.TryGetValue(handler.group, out var stack))
        {
            stack = new Stack<AudioSourceHandler>();
            _restingSources[handler.group] = stack;
        }
        stack.Push(handler);
    }

    private static Task<AudioMixer?> GetMixer() => A.Get<AudioMixer>(NAME_MAIN_MIXER);

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        _activeSources = new Dictionary<string, Queue<AudioSourceHandler>>();
        _restingSources = new Dictionary<string, Stack<AudioSourceHandler>>();
        _clipNames = new Dictionary<string, string>();
        _soundManager = null;
    }

    /// <summary>A source and the mixer group it was made for, for its whole life.</summary>
    public class AudioSourceHandler(AudioSource source, string group)
    {
        public AudioSource source = source;
        public string group = group;

        public void Stop() => source.Stop();
    }
}
