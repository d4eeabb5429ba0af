using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

// Walking by the movement stick, and the salons: the walk to a seat and the salon screens.
public sealed partial class AutoplayBot
{
    // Where on the stick's zone the finger goes down: the lower middle of the screen first.
    private static readonly Vector2[] StickProbes = [new(0.5f, 0.45f), new(0.5f, 0.3f), new(0.3f, 0.45f), new(0.7f, 0.45f)];

    private Vector2 _stickOrigin;
    private bool _salonColoured;
    private readonly List<Button> _swatches = new();

    private static Joystick? Stick()
    {
        var player = PlayerController.ins;
        if (player.joystick != null) return player.joystick;
        var go = UIManager.ins.moveJoystick;
        return go != null ? go.GetComponent<Joystick>() : null;
    }

    /// <summary>Pushes the stick so the player walks along the flat world direction (length 0 to 1).</summary>
    private void Steer(Vector3 direction)
    {
        var stick = Stick();
        var canvas = stick != null ? stick.GetComponent<RectTransform>()?.Canvas : null;
        if (stick == null || canvas == null || !stick.IsActiveAndEnabled)
        {
            _finger.Lift();
            return;
        }
        if (!_finger.Holding)
        {
            if (BotUi.TryPressPoint(stick, StickProbes, out var origin))
            {
                _stickOrigin = origin;
                _finger.Press(origin);
            }
            return;
        }
        var d = ToStick(direction);
        var c0 = canvas.ScreenToCanvas(_stickOrigin);
        _finger.MoveTo(canvas.CanvasToScreen(c0 + d * stick.Radius * 0.98f));
    }

    /// <summary>A world direction as a stick deflection: the walk is relative to the camera holder.</summary>
    private static Vector2 ToStick(Vector3 direction)
    {
        var holder = CameraController.Exists() ? CameraController.ins.camHolder : null;
        var f = Flat(holder != null ? holder.Forward : Vector3.UnitZ);
        var r = Flat(holder != null ? holder.Right : Vector3.UnitX);
        var d = new Vector2(Vector3.Dot(direction, r), Vector3.Dot(direction, f));
        float len = d.Length();
        return len > 1f ? d / len : d;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.Zero;
    }

    /// <summary>A hair seat when the player wears a hair (the salon refuses others), else the skin capsule.</summary>
    private bool PickSalon()
    {
        var player = PlayerController.ins;
        _salonStone = null;
        if (player.hairType != HairType.None && _dice.Chance(0.6f))
        {
            var seats = EngineObject.FindObjectsOfType<HairSalon>();
            if (seats.Count > 0) _salonStone = seats[_dice.Range(0, seats.Count)].steppingStone;
        }
        if (_salonStone == null && EngineObject.FindObjectOfType<SkinSalon>() is { } skin) _salonStone = skin.steppingStone;
        if (_salonStone == null) _salonDone = true;
        return _salonStone != null;
    }

    /// <summary>
    /// One frame of walking onto a stepping stone: steers the stick and, on arrival, lifts the
    /// finger and starts standing. False when the walk gave up (the caller says why and moves on).
    /// </summary>
    private bool WalkOnto(Vector3 stone, float slack)
    {
        var from = PlayerController.ins.Transform.Position;
        if (!_walker.HasTarget) _walker.SetTarget(stone, from, _now, slack);
        switch (_walker.Step(from, _now, out var dir))
        {
            case WalkStatus.Stuck:
                return false;
            case WalkStatus.Arrived:
                _finger.Lift();
                _standing = true;
                _standSince = _now;
                return true;
            default:
                Steer(dir);
                return true;
        }
    }

    private void WalkToSalon()
    {
        var player = PlayerController.ins;
        var stone = _salonStone!;
        if (!_standing)
        {
            if (!WalkOnto(stone.Position, 0.12f))
            {
                Note("cannot reach the salon; skipped");
                _salonDone = true;
                EndErrand();
            }
            return;
        }
        _finger.Lift();
        // The salon's circle runs 1.5 s, then its screen opens (the capsule's after its 1 s walk-in).
        if (_now - _standSince > 4.5f)
        {
            Note("the salon did not open; moving on");
            _salonDone = true;
            EndErrand();
        }
    }

    private void Salon(UICanvas screen)
    {
        Phase = BotPhase.Salon;
        _finger.Lift();
        _salonDone = true;
        if (_errand == Errand.Salon) EndErrand();
        if (!_salonColoured)
        {
            if (!ReadyToLeave(BotSituation.SalonColour, Level, 0.8f, 1.8f)) return;
            _swatches.Clear();
            foreach (var b in screen.GetComponentsInChildren<Button>())
                if (b.GameObject.Name.StartsWith("Color ", StringComparison.Ordinal)) _swatches.Add(b);
            if (_swatches.Count == 0 || Press(_swatches[_dice.Range(0, _swatches.Count)], "salon: colour")) _salonColoured = true;
            return;
        }
        if (Ready(BotSituation.SalonDone, Level, 0.8f, 1.6f)) Press(BotUi.FindButton(screen, "CloseBtn"), "salon: done");
    }

    private void Cabin(CanvasCabin cabin)
    {
        Phase = BotPhase.Cabin;
        _finger.Lift();
        if (_errand == Errand.Cabin) EndErrand();
        _cabinDone = true;
        if (ReadyToLeave(BotSituation.CabinLook, Level, 1.2f, 2.6f)) Press(BotUi.FindButton(cabin, "ExitBtn"), "cabin: done");
    }
}
