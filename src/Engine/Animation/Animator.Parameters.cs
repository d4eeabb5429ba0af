/*
 * Keeps the animator's named parameters in a growing array of slots, with a dictionary from name
 * to index. Getters and setters first call SyncParameters, which merges in the controller's
 * declared parameters when the controller or its version has changed. Holds and ConsumeTriggers
 * serve the transition search and do not sync, so Evaluate does it before them. Slots are added
 * but not removed here, so an index stays valid.
 */
namespace RunwayRush.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// One float serves all types: a bool or trigger is 0 or 1, an integer a whole number. Velocity
    /// carries the damped SetFloat from one frame to the next.
    /// </summary>
    private struct Slot
    {
        public AnimatorParameterType Type;
        public float Value;
        public float Velocity;
        public float Default;
    }

    [NonCloned] private readonly Dictionary<string, int> _paramIndex = new();
    [NonCloned] private Slot[] _slots = new Slot[8];
    [NonCloned] private int _slotCount;
    [NonCloned] private AnimatorController? _syncedController;
    [NonCloned] private int _syncedVersion = -1;

    public bool HasParameter(string name)
    {
        SyncParameters();
        return _paramIndex.ContainsKey(name);
    }

    /// <summary>
    /// Reading an unknown name gives 0 and, unlike setting it, adds no parameter.
    /// </summary>
    public float GetFloat(string name) => TryGet(name, out float v) ? v : 0f;

    /// <summary>
    /// Rounds to the nearest whole number, with halves going to the even one: 2.5 reads as 2, 3.5
    /// as 4.
    /// </summary>
    public int GetInteger(string name) => TryGet(name, out float v) ? (int)MathF.Round(v) : 0;

    public bool GetBool(string name) => TryGet(name, out float v) && v != 0f;

    /// <summary>Sets a float at once (and stops any damping in progress). An unknown name becomes a new parameter.</summary>
    public void SetFloat(string name, float value)
    {
        ref var s = ref SlotFor(name, AnimatorParameterType.Float);
        s.Value = value;
        s.Velocity = 0f;
    }

    /// <summary>
    /// Moves a float toward a value as a critically damped spring reaching it in about dampTime
    /// (the smooth-damp of game engines): call it every frame with that frame's time.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        ref var s = ref SlotFor(name, AnimatorParameterType.Float);
        // Without a damp time the value jumps to the target, as in the plain SetFloat.
        if (dampTime <= 0f)
        {
            s.Value = value;
            s.Velocity = 0f;
            return;
        }
        // When no time has passed, value and velocity stay as they are and damping resumes on the
        // next call.
        if (deltaTime <= 0f) return;
        s.Value = MathUtil.SmoothDamp(s.Value, value, ref s.Velocity, dampTime, deltaTime);
    }

    public void SetInteger(string name, int value)
    {
        // The type given here counts only for a new name; an existing slot keeps its own.
        ref var s = ref SlotFor(name, AnimatorParameterType.Int);
        s.Value = value;
    }

    public void SetBool(string name, bool value)
    {
        ref var s = ref SlotFor(name, AnimatorParameterType.Bool);
        s.Value = value ? 1f : 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or ResetTrigger.</summary>
    public void SetTrigger(string name)
    {
        ref var s = ref SlotFor(name, AnimatorParameterType.Trigger);
        s.Value = 1f;
    }

    public void ResetTrigger(string name)
    {
        ref var s = ref SlotFor(name, AnimatorParameterType.Trigger);
        s.Value = 0f;
    }

    private bool TryGet(string name, out float value)
    {
        // Syncing first lets a declared default be read even before the first Evaluate.
        SyncParameters();
        if (_paramIndex.TryGetValue(name, out int i))
        {
            value = _slots[i].Value;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>
    /// Returns a reference into the array, so write through it before anything can add a slot:
    /// growing moves the slots to a new array, and the old reference would miss it.
    /// </summary>
    private ref Slot SlotFor(string name, AnimatorParameterType typeIfNew)
    {
        SyncParameters();
        if (!_paramIndex.TryGetValue(name, out int i)) i = AddSlot(name, typeIfNew, 0f);
        return ref _slots[i];
    }

    private int AddSlot(string name, AnimatorParameterType type, float def)
    {
        // Doubles the array when full, so the ninth parameter takes it from 8 to 16.
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        int i = _slotCount++;
        _slots[i] = new Slot { Type = type, Value = def, Default = def };
        _paramIndex[name] = i;
        return i;
    }

    // Declared parameters join (or update) the table when the controller changes; names set by code stay.
    private void SyncParameters()
    {
        var c = Controller;
        // Almost every call ends here, so syncing on each read and write costs little.
        if (ReferenceEquals(c, _syncedController) && (c is null || c.Version == _syncedVersion)) return;
        _syncedController = c;
        _syncedVersion = c?.Version ?? -1;
        // Removing the controller keeps the slots and their values.
        if (c is null) return;
        var declared = c.Parameters;
        for (int k = 0; k < declared.Count; k++)
        {
            var p = declared[k];
            if (_paramIndex.TryGetValue(p.Name, out int i))
            {
                // The current value is kept: if code set 3 before a controller declares the name
                // with default 1, it still reads 3, and only ResetParameters brings it to 1.
                _slots[i].Type = p.Type;
                _slots[i].Default = p.DefaultValue;
            }
            else AddSlot(p.Name, p.Type, p.DefaultValue);
        }
    }

    /// <summary>
    /// Puts each slot back to its default, which is 0 for names first set by code, and stops
    /// damping.
    /// </summary>
    private void ResetParameters()
    {
        for (int i = 0; i < _slotCount; i++)
        {
            _slots[i].Value = _slots[i].Default;
            _slots[i].Velocity = 0f;
        }
    }

    private bool Holds(in AnimatorCondition c)
    {
        // An unknown parameter counts as 0, so IfNot holds for it, and so does Less with a
        // threshold above 0.
        float v = _paramIndex.TryGetValue(c.Parameter, out int i) ? _slots[i].Value : 0f;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => MathF.Abs(v - c.Threshold) < 1e-5f,
            _ => MathF.Abs(v - c.Threshold) >= 1e-5f,
        };
    }

    /// <summary>
    /// Clears the triggers this transition names, whatever the condition's mode. Bools and numbers
    /// keep their values, so a condition on them can hold again next frame.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conds = t.Conditions;
        for (int k = 0; k < conds.Count; k++)
            if (_paramIndex.TryGetValue(conds[k].Parameter, out int i) && _slots[i].Type == AnimatorParameterType.Trigger)
                _slots[i].Value = 0f;
    }
}
