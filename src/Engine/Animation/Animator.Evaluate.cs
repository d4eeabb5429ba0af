/*
 * Plays the controller's states on the rig, one step per Evaluate call. Parameters are synced
 * first, since the transition tests read them; then a transition may start, times advance, poses
 * are sampled and blended, and bones are written. Clip events are gathered while times advance but
 * raised last, so handlers see the new pose. The bone table, the two poses and the mask are built
 * together on the first sample and again after Rebind.
 */
namespace RunwayRush.Engine;

public sealed partial class Animator
{
    [NonCloned] private BoneTable? _bones;
    [NonCloned] private Pose? _poseA, _poseB;
    [NonCloned] private readonly List<Pose> _pool = new();
    [NonCloned] private int _poolUsed;
    /// <summary>
    /// The channels written to each bone by the previous Apply, which tell it what must go back to
    /// rest.
    /// </summary>
    [NonCloned] private byte[] _lastMask = Array.Empty<byte>();
    [NonCloned] private readonly List<string> _pendingEvents = new();

    /// <summary>
    /// One step of playback: take a transition whose conditions hold, advance the times, sample
    /// the current (and blending) state, write the bones, then raise the clip events passed.
    /// The system calls it once a frame; tests and tools may call it directly.
    /// </summary>
    public void Evaluate(float deltaTime)
    {
        var c = Controller;
        if (c is null || c.States.Count == 0) return;
        SyncParameters();
        // The index can fall outside the list when the controller or its states change, so
        // playback enters the default state again.
        if (_cur < 0 || _cur >= c.States.Count) EnterDefault();
        if (_next >= c.States.Count) _next = -1;
        // Negative time or speed counts as 0: playback can stand still but not run backwards.
        float dt = MathF.Max(0f, deltaTime * MathF.Max(0f, Speed));
        // No transition is looked for while a blend is running.
        if (_next < 0) TakeTransition(c);
        Advance(c, dt);
        Sample(c);
        RaiseEvents();
    }

    /// <summary>Finds the bones again (after the rig changed); bones go back to their rest pose first.</summary>
    public void Rebind()
    {
        if (_bones is not null)
        {
            for (int i = 0; i < _bones.Count; i++)
            {
                var t = _bones.Transforms[i];
                if (!t.IsAlive) continue;
                t.LocalPosition = _bones.RestPosition[i];
                t.LocalRotation = _bones.RestRotation[i];
                t.LocalScale = _bones.RestScale[i];
            }
        }
        // The next Sample sees null and builds the table, poses and mask anew. The pooled poses go
        // too, as they were made for the old table.
        _bones = null;
        _pool.Clear();
    }

    /// <summary>
    /// Lends a cleared scratch pose, reusing pooled ones. It needs a bound table, so call it only
    /// while Sample is evaluating clips.
    /// </summary>
    internal Pose RentPose()
    {
        if (_poolUsed == _pool.Count) _pool.Add(new Pose(_bones!));
        var p = _pool[_poolUsed++];
        p.Clear();
        return p;
    }

    /// <summary>
    /// Only the count goes down, so poses must be returned in reverse order of renting; a pose is
    /// not to be used after its return.
    /// </summary>
    internal void ReturnPose() => _poolUsed--;

    private void TakeTransition(AnimatorController c)
    {
        string current = c.States[_cur].Name;
        // Pass 0 tries transitions from any state (From is null), pass 1 those from the current
        // state; within a pass the first match in list order wins.
        for (int pass = 0; pass < 2; pass++)
        {
            var list = c.Transitions;
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                if (pass == 0 ? t.From is not null : t.From != current) continue;
                int to = c.IndexOfState(t.To);
                if (to < 0) continue;
                if (t.From is null && to == _cur && !t.CanTransitionToSelf) continue;
                if (t.ExitTime is float exit && _curTime < exit) continue;
                // A transition without conditions passes here, so only its exit time, if set,
                // holds it back.
                bool all = true;
                var conds = t.Conditions;
                for (int k = 0; k < conds.Count && all; k++) all = Holds(conds[k]);
                if (!all) continue;
                // Triggers are cleared only once the transition is taken; one that fails a test
                // leaves them set.
                ConsumeTriggers(t);
                Begin(to, t.Duration);
                return;
            }
        }
    }

    private void Advance(AnimatorController c, float dt)
    {
        var cs = c.States[_cur];
        float before = _curTime;
        // Time is counted in passes of the clip and not wrapped here: dt 0.5 at speed 2 over 4
        // seconds adds 0.25.
        _curTime += dt * MathF.Max(0f, cs.Speed) / LengthOf(cs.Clip);
        CollectEvents(cs.Clip, before, _curTime, _curFresh);
        _curFresh = false;
        if (_next < 0) return;
        var ns = c.States[_next];
        before = _nextTime;
        _nextTime += dt * MathF.Max(0f, ns.Speed) / LengthOf(ns.Clip);
        CollectEvents(ns.Clip, before, _nextTime, _nextFresh);
        _nextFresh = false;
        _fadeTime += dt;
        if (_fadeTime >= _fadeDuration) FinishFade();
    }

    /// <summary>
    /// A still pose has length 0; counting it as 1 second keeps the divisions in Advance finite.
    /// </summary>
    private float LengthOf(AnimationClip clip)
    {
        float len = clip.EffectiveLength(this);
        return len > 1e-4f ? len : 1f;
    }

    /// <summary>
    /// Queues the marks in the span after t0 up to and including t1, so a mark on the border of two
    /// steps is raised once.
    /// </summary>
    private void CollectEvents(AnimationClip clip, float t0, float t1, bool fresh)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        // On the first step of a state, marks at its very start count too.
        if (fresh) t0 -= 1e-6f;
        for (int i = 0; i < events.Count; i++)
        {
            float e = events[i].Time;
            int times;
            // Counts whole passes of the mark, at most 4 a step: for e 0.25, from 0.9 to 2.3,
            // floor(2.05) - floor(0.65) = 2, the marks at 1.25 and 2.25.
            if (clip.Loop) times = Math.Min(4, (int)(MathF.Floor(t1 - e) - MathF.Floor(t0 - e)));
            else times = t0 < e && e <= t1 ? 1 : 0;
            for (int k = 0; k < times; k++) _pendingEvents.Add(events[i].Name);
        }
    }

    private void Sample(AnimatorController c)
    {
        if (_bones is null)
        {
            _bones = new BoneTable();
            _bones.Bind(Transform);
            _poseA = new Pose(_bones);
            _poseB = new Pose(_bones);
            _lastMask = new byte[_bones.Count];
        }
        // Frees the poses rented during the last sample, returned or not.
        _poolUsed = 0;
        var a = _poseA!;
        a.Clear();
        c.States[_cur].Clip.Evaluate(a, _curTime, this);
        if (_next >= 0)
        {
            var b = _poseB!;
            b.Clear();
            c.States[_next].Clip.Evaluate(b, _nextTime, this);
            // 0.1 seconds into a 0.4 second fade, the pose is a quarter of the way to the next
            // state.
            a.BlendToward(b, MathUtil.Clamp01(_fadeTime / _fadeDuration));
        }
        Apply(a);
    }

    // Writes the pose; a channel written last frame and not this one goes back to rest.
    private void Apply(Pose pose)
    {
        var bones = _bones!;
        for (int i = 0; i < bones.Count; i++)
        {
            byte now = pose.Mask[i], last = _lastMask[i];
            _lastMask[i] = now;
            // Bones untouched in both frames are left alone, so values set by other code stay.
            if ((now | last) == 0) continue;
            var t = bones.Transforms[i];
            if (!t.IsAlive) continue;
            if ((now & Pose.RotBit) != 0) t.LocalRotation = pose.Rot[i];
            else if ((last & Pose.RotBit) != 0) t.LocalRotation = bones.RestRotation[i];
            if ((now & Pose.PosBit) != 0) t.LocalPosition = pose.Pos[i];
            else if ((last & Pose.PosBit) != 0) t.LocalPosition = bones.RestPosition[i];
            if ((now & Pose.ScaleBit) != 0) t.LocalScale = pose.Scale[i];
            else if ((last & Pose.ScaleBit) != 0) t.LocalScale = bones.RestScale[i];
        }
    }

    private void RaiseEvents()
    {
        if (_pendingEvents.Count == 0) return;
        var handler = OnClipEvent;
        for (int i = 0; i < _pendingEvents.Count; i++)
        {
            // Without a listener the events are dropped, not kept for later.
            if (handler is null) break;
            // An exception is logged and the remaining events are still raised.
            try { handler(_pendingEvents[i]); }
            catch (Exception e) { Log.Exception(e, "Animator.OnClipEvent"); }
        }
        _pendingEvents.Clear();
    }
}
