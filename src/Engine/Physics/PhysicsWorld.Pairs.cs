/*
 * Turns the overlaps found in a step into Enter, Stay and Exit messages. Touch records each
 * overlap in the list of open pairs and queues Enter or Stay, CollectEnded then queues Exit for
 * pairs not touched in the current step, and Deliver sends the queue out. That order matters,
 * because CollectEnded compares step stamps that Touch writes. A collider leaving the world goes
 * through EndPairsOf instead, which closes its pairs without waiting for a step.
 */
namespace RunwayRush.Engine;

public sealed partial class PhysicsWorld
{
    private enum Kind : byte { Enter, Stay, Exit }

    private struct Pair
    {
        public Collider Trigger;
        public Collider Other;
        /// <summary>
        /// Step count at the last overlap; a pair whose value lags behind the current step has
        /// ended.
        /// </summary>
        public int Seen;
    }

    private readonly struct Event(Kind kind, Collider trigger, Collider other, long key)
    {
        public readonly Kind Kind = kind;
        public readonly Collider Trigger = trigger;
        public readonly Collider Other = other;
        public readonly long Key = key;
    }

    /// <summary>
    /// Maps a pair's key to its position in _pairs, so both must change together.
    /// </summary>
    private readonly Dictionary<long, int> _pairIndex = new();
    private readonly List<Pair> _pairs = new();
    private readonly List<Event> _events = new();
    private Component[] _deliverBuffer = new Component[16];
    private bool _delivering;

    /// <summary>Trigger contacts currently open.</summary>
    public int ContactCount => _pairs.Count;

    /// <summary>
    /// The trigger's id fills the high 32 bits and the other's the low: ids 3 and 5 give 3 * 2^32 +
    /// 5. Without the uint cast a negative low id would sign-extend over the high half.
    /// </summary>
    private static long Key(Collider trigger, Collider other) => ((long)trigger.InstanceId << 32) | (uint)other.InstanceId;

    private void Touch(Collider trigger, Collider other)
    {
        long key = Key(trigger, other);
        if (_pairIndex.TryGetValue(key, out int idx))
        {
            var p = _pairs[idx];
            p.Seen = _stepCount;
            // Pair is a struct, so the changed copy has to be written back.
            _pairs[idx] = p;
            _events.Add(new Event(Kind.Stay, trigger, other, key));
            return;
        }
        _pairIndex[key] = _pairs.Count;
        _pairs.Add(new Pair { Trigger = trigger, Other = other, Seen = _stepCount });
        _events.Add(new Event(Kind.Enter, trigger, other, key));
    }

    private void CollectEnded()
    {
        // Runs backwards because removal moves the last pair into slot i, and that pair has
        // already been checked.
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (p.Seen == _stepCount) continue;
            long key = Key(p.Trigger, p.Other);
            RemovePairAt(i, key);
            _events.Add(new Event(Kind.Exit, p.Trigger, p.Other, key));
        }
    }

    private void EndPairsOf(Collider c)
    {
        bool any = false;
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            var p = _pairs[i];
            if (!ReferenceEquals(p.Trigger, c) && !ReferenceEquals(p.Other, c)) continue;
            long key = Key(p.Trigger, p.Other);
            RemovePairAt(i, key);
            _events.Add(new Event(Kind.Exit, p.Trigger, p.Other, key));
            any = true;
        }
        // Outside a delivery pass the exits go out now; inside one they join the pass in progress.
        if (any && !_delivering) Deliver();
    }

    /// <summary>
    /// Removes in constant time by filling the gap with the last pair: taking slot 1 of 4 moves
    /// slot 3 there and re-indexes it. List order is not kept.
    /// </summary>
    private void RemovePairAt(int i, long key)
    {
        _pairIndex.Remove(key);
        int last = _pairs.Count - 1;
        if (i != last)
        {
            var moved = _pairs[last];
            _pairs[i] = moved;
            _pairIndex[Key(moved.Trigger, moved.Other)] = i;
        }
        _pairs.RemoveAt(last);
    }

    private void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            // Count is read again on each turn, since handlers can append exits while the loop
            // runs; a foreach would throw.
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                // A pair ended by an earlier handler no longer enters or stays.
                if (e.Kind != Kind.Exit && !_pairIndex.ContainsKey(e.Key)) continue;
                SendBothWays(e.Kind, e.Trigger, e.Other);
            }
        }
        finally
        {
            _events.Clear();
            _delivering = false;
        }
    }

    // Each side's object, and its body's object when the body sits higher up, hears about the other collider.
    private void SendBothWays(Kind kind, Collider trigger, Collider other)
    {
        SendTo(kind, trigger, other);
        SendTo(kind, other, trigger);
    }

    private void SendTo(Kind kind, Collider self, Collider other)
    {
        if (!self.IsAttached) return;
        var go = self.GameObject;
        Send(kind, go, other);
        var body = self.Body();
        // A body on the collider's own object is skipped, or that object would hear the message
        // twice.
        if (body is not null && !ReferenceEquals(body.GameObject, go)) Send(kind, body.GameObject, other);
    }

    private void Send(Kind kind, GameObject go, Collider other)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        int n = comps.Count;
        if (_deliverBuffer.Length < n) _deliverBuffer = new Component[Math.Max(n, _deliverBuffer.Length * 2)];
        // Handlers may add or remove components, so the loop below walks a copy.
        for (int i = 0; i < n; i++) _deliverBuffer[i] = comps[i];
        var buffer = _deliverBuffer;
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            // Clears the slot so the buffer does not keep the component alive.
            buffer[i] = null!;
            if (c is not Behaviour b || c is Collider || !b.IsActiveAndEnabled) continue;
            // Caught per behaviour, so one failing handler does not stop the remaining messages.
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter(other); break;
                    case Kind.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b.GetType().Name}.OnTrigger{kind}");
            }
        }
    }
}
