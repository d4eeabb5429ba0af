using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// Walks its object over the navigation grid. Paths are computed when a destination is set, never
/// per frame; the system then moves the agent along the path's corners, braking to arrive, and
/// turns it toward its motion. While enabled, the agent also keeps its object on walkable cells when
/// game code moves the transform directly (the joystick): such a move slides along obstacles
/// instead of entering them. A jump of more than <see cref="TeleportDistance"/> in one frame is
/// taken as a placement and snapped to the nearest walkable point. Disabling the agent leaves the
/// transform entirely to code and tweens; enabling it again places it on the grid.
/// Heights are not navigated: the agent keeps its transform's Y.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    public const float TeleportDistance = 1.5f;
    private const float ArriveEpsilon = 1e-3f;

    [NonCloned] private readonly List<Vector3> _path = new();
    [NonCloned] private int _corner;
    [NonCloned] private int _pathBake;
    [NonCloned] private bool _hasPath;
    [NonCloned] private bool _partial;
    [NonCloned] private bool _stopped;
    [NonCloned] private Vector3 _requested;
    [NonCloned] private Vector3 _destination;
    [NonCloned] private Vector3 _velocity;
    [NonCloned] private float _speedNow;
    [NonCloned] private Vector3 _settled;
    [NonCloned] private bool _hasSettled;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second gained or lost each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once the path left to walk is this short.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Body radius for separation between agents.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Slow down before the end of the path so as to stop on it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Turn the object toward its walking direction.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Take part in the gentle pushing apart of overlapping agents.</summary>
    public bool Separation { get; set; } = true;

    /// <summary>Halts the agent at once; the path is kept and walking resumes when cleared.</summary>
    public bool IsStopped
    {
        get => _stopped;
        set
        {
            _stopped = value;
            if (value) Halt();
        }
    }

    /// <summary>The agent's own walking velocity (zero when code moves the transform directly).</summary>
    public Vector3 Velocity => _velocity;

    public bool HasPath => _hasPath;

    /// <summary>Paths are computed synchronously, so this is always false.</summary>
    public bool PathPending => false;

    /// <summary>True when the destination could not be reached and the path ends at the nearest reachable point.</summary>
    public bool IsPathPartial => _hasPath && _partial;

    /// <summary>Where the current path ends (the nearest reachable point to what was asked).</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : _requested;
        set => SetDestination(value);
    }

    /// <summary>The corners of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> PathCorners => _path;

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => _hasPath ? _path[_corner] : Transform.Position;

    /// <summary>Length of the path still to walk (over the ground); 0 without a path.</summary>
    public float RemainingDistance => _hasPath ? Remaining(Transform.Position) : 0f;

    private static NavSystem System => Runtime.Current.GetSystem<NavSystem>();
}
