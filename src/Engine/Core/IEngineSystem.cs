namespace RunwayRush.Engine;

/// <summary>Points of the frame where engine systems (physics, UI, tweens, animation) run.</summary>
public enum SystemPhase
{
    /// <summary>After the behaviours' FixedUpdate in each fixed step (trigger events).</summary>
    FixedStep,
    /// <summary>Pointer and keyboard input to the UI, before Start and Update.</summary>
    Input,
    /// <summary>After Update and routines: tweens, navigation, animation.</summary>
    AfterRoutines,
    /// <summary>After LateUpdate, before rendering: layout, world labels.</summary>
    AfterLateUpdate,
}

/// <summary>An engine subsystem stepped by the runtime at fixed points of the frame.</summary>
public interface IEngineSystem
{
    /// <summary>Systems of one phase run in ascending order.</summary>
    int Order { get; }

    void Run(SystemPhase phase);
}
