/*
 * Advances a coroutine one wait at a time. Advance steps the top enumerator and turns the object
 * it yields into a wait kind plus the time, predicate or inner routine that wait needs; Ready
 * later tests that stored state against a frame point. A new routine has no wait yet, so Ready
 * refuses it and its first Advance cannot depend on Ready. Finish is the single way out, whether
 * the body ends, throws or is stopped.
 */
using System.Collections;

namespace RunwayRush.Engine;

/// <summary>
/// A running routine: a stack of enumerators (a yielded enumerator runs nested) and what the top one
/// waits for. The runtime resumes it at the frame point its wait names.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// Serves both as the stored wait and as the frame point passed to Ready; scaled, realtime,
    /// predicate and inner-routine waits are all polled at the NextFrame point.
    /// </summary>
    internal enum WaitKind { None, NextFrame, Scaled, Realtime, Until, While, EndOfFrame, Physics, Other }

    private readonly Stack<IEnumerator> _stack = new();
    private WaitKind _wait;
    private float _resumeAt;
    private int _yieldFrame;
    private Func<bool>? _predicate;
    private Routine? _inner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once the routine ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Waiting => _wait;

    internal void Finish()
    {
        // Makes a second call harmless, so the owner's list is touched once.
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        _predicate = null;
        _inner = null;
        Owner.Routines.Remove(this);
    }

    /// <summary>Whether the wait is over at the given frame point.</summary>
    internal bool Ready(Runtime rt, WaitKind point)
    {
        if (IsDone) return false;
        switch (_wait)
        {
            case WaitKind.EndOfFrame:
            case WaitKind.Physics:
                return point == _wait;
            case WaitKind.None:
                return false;
        }
        // A routine that yielded in frame 10 is not resumed before frame 11, even after a
        // zero-second wait or with a predicate that already holds.
        if (point != WaitKind.NextFrame || rt.FrameCount <= _yieldFrame) return false;
        return _wait switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Scaled => rt.ScaledTime >= _resumeAt - 1e-5f,
            WaitKind.Realtime => rt.UnscaledTime >= _resumeAt - 1e-5f,
            WaitKind.Until => _predicate!(),
            WaitKind.While => !_predicate!(),
            WaitKind.Other => _inner is null || _inner.IsDone,
            _ => false,
        };
    }

    /// <summary>Runs the routine until its next wait or its end.</summary>
    internal void Advance()
    {
        var rt = Runtime.Current;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine on {SafeName()} failed");
                Finish();
                return;
            }
            // Finish has already emptied the stack by now, so going on to Pop would throw.
            if (IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                // A finished nested enumerator hands control back to its parent within the same
                // call, costing no extra frame.
                _stack.Pop();
                continue;
            }
            _yieldFrame = rt.FrameCount;
            _predicate = null;
            _inner = null;
            switch (top.Current)
            {
                case null:
                    _wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    _wait = WaitKind.Scaled;
                    // At scaled time 2.0, a wait of 0.5 gives 2.5; Ready accepts a hair less
                    // (1e-5) to absorb float rounding.
                    _resumeAt = rt.ScaledTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    _wait = WaitKind.Realtime;
                    _resumeAt = rt.UnscaledTime + w.Seconds;
                    return;
                case WaitUntil w:
                    _wait = WaitKind.Until;
                    _predicate = w.Predicate;
                    return;
                case WaitWhile w:
                    _wait = WaitKind.While;
                    _predicate = w.Predicate;
                    return;
                case WaitForEndOfFrame:
                    _wait = WaitKind.EndOfFrame;
                    return;
                case WaitForPhysicsStep:
                    _wait = WaitKind.Physics;
                    return;
                case IEnumerator nested:
                    // The nested body takes its first step at once, and its parent stays beneath
                    // it until it ends.
                    _stack.Push(nested);
                    continue;
                case Routine r:
                    // An already finished routine costs no frame: the loop steps the same
                    // enumerator again.
                    if (r.IsDone) continue;
                    _wait = WaitKind.Other;
                    _inner = r;
                    return;
                default:
                    _wait = WaitKind.NextFrame;
                    return;
            }
        }
        Finish();
    }

    private string SafeName() => Owner.IsAlive ? Owner.Name : "(destroyed)";
}
