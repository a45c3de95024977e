/*
 * Plays key-framed clips by writing a transform's local position, rotation and scale. Play selects
 * a clip and applies its first pose, and Update advances the time, wraps or ends the clip, and
 * applies the pose again. Apply samples each of the three channels separately through Bracket,
 * which finds the keys around a time. Playing is simply _current being non-null. Keys must be
 * listed in ascending time, because Bracket stops at the first later one.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>One key of an animation clip; absent parts keep the object's value.</summary>
public sealed class AnimationKey
{
    public float Time { get; set; }
    public Vector3? Position { get; set; }
    /// <summary>Euler angles in degrees.</summary>
    public Vector3? Rotation { get; set; }
    public Vector3? Scale { get; set; }
}

/// <summary>Key frames on the local position, rotation and scale of the animated object.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = "";
    public bool Loop { get; set; }
    public List<AnimationKey> Keys { get; set; } = new();
    /// <summary>The latest key's time (0 without keys); read every frame, so a plain loop.</summary>
    public float Length
    {
        get
        {
            if (Keys.Count == 0) return 0f;
            float max = Keys[0].Time;
            for (int i = 1; i < Keys.Count; i++)
            {
                float t = Keys[i].Time;
                // A NaN first key time would fail every comparison and stick, so the next key
                // replaces it.
                if (t > max || float.IsNaN(max)) max = t;
            }
            return max;
        }
    }
}

/// <summary>
/// Plays named clips on its object's local transform. <c>Play()</c> plays the default clip (the
/// first, or <see cref="DefaultClip"/>), <c>Stop()</c> stops and rewinds to the clip's first key.
/// </summary>
public sealed class Animation : Behaviour
{
    public List<AnimationClip> Clips { get; set; } = new();
    public string? DefaultClip { get; set; }
    public bool PlayAutomatically { get; set; } = true;

    [RuntimeState] private AnimationClip? _current;
    [RuntimeState] private float _time;

    public bool IsPlaying => _current != null;
    public string? CurrentClip => _current?.Name;
    public float CurrentTime => _time;

    public AnimationClip? GetClip(string name) => Clips.FirstOrDefault(c => c.Name == name);

    /// <summary>
    /// Goes through the name lookup, so among clips sharing a name the first in the list plays.
    /// Returns false when there are no clips.
    /// </summary>
    public bool Play() => DefaultClipOrFirst() is { } clip && Play(clip.Name);

    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null) { Game.Log.Warning($"Animation clip '{name}' not found on '{GameObject.Name}'."); return false; }
        // Playing the clip that is already running restarts it from zero.
        _current = clip;
        _time = 0f;
        Apply(clip, 0f);
        return true;
    }

    public bool IsPlayingClip(string name) => _current?.Name == name;

    public void Stop()
    {
        // When nothing is playing, for instance after a clip has run out, the default clip is the
        // one rewound.
        var clip = _current ?? DefaultClipOrFirst();
        _current = null;
        _time = 0f;
        if (clip != null) Apply(clip, 0f);
    }

    private AnimationClip? DefaultClipOrFirst()
        => (DefaultClip != null ? GetClip(DefaultClip) : null) ?? Clips.FirstOrDefault();

    protected internal override void Start()
    {
        // A clip started before Start ran is left playing.
        if (PlayAutomatically && _current == null) Play();
    }

    protected internal override void Update()
    {
        if (_current == null) return;
        _time += Game.Time.DeltaTime;
        float len = _current.Length;
        if (_time >= len)
        {
            // Keeps the overshoot so loops stay in time: 2.3 s into a 2 s clip continues at 0.3 s.
            // A zero length can't loop, as the remainder would be NaN, so it ends here like a
            // one-shot clip.
            if (_current.Loop && len > 0f) _time %= len;
            else { Apply(_current, len); _current = null; return; }
        }
        Apply(_current, _time);
    }

    private void Apply(AnimationClip clip, float t)
    {
        if (clip.Keys.Count == 0) return;
        var tr = Transform;
        // A channel that no key sets comes back null and leaves the transform's value untouched.
        var pos = Sample(clip, t, k => k.Position);
        if (pos is { } p) tr.LocalPosition = p;
        var rot = SampleRotation(clip, t);
        if (rot is { } r) tr.LocalRotation = r;
        var scale = Sample(clip, t, k => k.Scale);
        if (scale is { } s) tr.LocalScale = s;
    }

    private static Vector3? Sample(AnimationClip clip, float t, Func<AnimationKey, Vector3?> pick)
    {
        var (a, b, f) = Bracket(clip, t, pick);
        if (a == null) return null;
        return b == null ? pick(a) : Vector3.Lerp(pick(a)!.Value, pick(b)!.Value, f);
    }

    /// <summary>
    /// Euler keys become quaternions before blending, so the turn is interpolated as a rotation and
    /// not angle by angle.
    /// </summary>
    private static Quaternion? SampleRotation(AnimationClip clip, float t)
    {
        var (a, b, f) = Bracket(clip, t, k => k.Rotation);
        if (a == null) return null;
        var qa = Rotations.Euler(a.Rotation!.Value);
        return b == null ? qa : Rotations.Slerp(qa, Rotations.Euler(b.Rotation!.Value), f);
    }

    /// <summary>
    /// Keys lacking the picked channel are skipped, so channels may be keyed at different times.
    /// With keys at 1 and 3, time 1.5 gives F = 0.25. Before the first key or after the last, that
    /// key is returned alone as A and its value is held; A is null only when no key has the
    /// channel.
    /// </summary>
    private static (AnimationKey? A, AnimationKey? B, float F) Bracket(AnimationClip clip, float t, Func<AnimationKey, Vector3?> pick)
    {
        AnimationKey? before = null, after = null;
        foreach (var k in clip.Keys)
        {
            if (pick(k) == null) continue;
            // Among keys at the same time the last one wins.
            if (k.Time <= t) before = k;
            else { after = k; break; }
        }
        if (before == null) return (after, null, 0f);
        if (after == null) return (before, null, 0f);
        float span = after.Time - before.Time;
        return (before, after, span <= 0f ? 1f : (t - before.Time) / span);
    }
}
