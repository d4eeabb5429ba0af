using System.Numerics;

namespace RunwayRush.Engine;

/// <summary>
/// A clip's output for one frame: local rotation, position and scale per bone, each written or not.
/// Clips write by bone name (or by index from <see cref="BoneIndex"/>); names the rig lacks are
/// ignored, so one clip serves rigs with slightly different bones. The "FromRest" forms are
/// relative to the bone's rest pose, which suits procedural keyframes.
/// </summary>
public sealed class Pose
{
    internal const byte RotBit = 1, PosBit = 2, ScaleBit = 4;

    private readonly BoneTable _bones;
    internal Quaternion[] Rot = Array.Empty<Quaternion>();
    internal Vector3[] Pos = Array.Empty<Vector3>();
    internal Vector3[] Scale = Array.Empty<Vector3>();
    internal byte[] Mask = Array.Empty<byte>();

    internal Pose(BoneTable bones)
    {
        _bones = bones;
        Resize();
    }

    public int BoneCount => _bones.Count;

    /// <summary>The bone's index, or -1 when the rig has no bone of that name.</summary>
    public int BoneIndex(string name) => _bones.IndexOf(name);

    public bool HasBone(string name) => _bones.IndexOf(name) >= 0;

    public Quaternion RestRotation(string bone) => Find(bone) is var i && i >= 0 ? _bones.RestRotation[i] : Quaternion.Identity;

    public Vector3 RestPosition(string bone) => Find(bone) is var i && i >= 0 ? _bones.RestPosition[i] : Vector3.Zero;

    public void SetLocalRotation(string bone, Quaternion rotation) => SetLocalRotation(Find(bone), rotation);

    public void SetLocalRotation(int bone, Quaternion rotation)
    {
        if ((uint)bone >= (uint)Mask.Length) return;
        Rot[bone] = rotation;
        Mask[bone] |= RotBit;
    }

    public void SetLocalPosition(string bone, Vector3 position) => SetLocalPosition(Find(bone), position);

    public void SetLocalPosition(int bone, Vector3 position)
    {
        if ((uint)bone >= (uint)Mask.Length) return;
        Pos[bone] = position;
        Mask[bone] |= PosBit;
    }

    public void SetLocalScale(string bone, Vector3 scale) => SetLocalScale(Find(bone), scale);

    public void SetLocalScale(int bone, Vector3 scale)
    {
        if ((uint)bone >= (uint)Mask.Length) return;
        Scale[bone] = scale;
        Mask[bone] |= ScaleBit;
    }

    /// <summary>The rest rotation turned further by Euler degrees (in the bone's own frame).</summary>
    public void RotateFromRest(string bone, Vector3 eulerDegrees) => RotateFromRest(Find(bone), eulerDegrees);

    public void RotateFromRest(int bone, Vector3 eulerDegrees)
    {
        if ((uint)bone >= (uint)Mask.Length) return;
        SetLocalRotation(bone, _bones.RestRotation[bone] * MathUtil.Euler(eulerDegrees));
    }

    /// <summary>The rest position moved by a local offset.</summary>
    public void OffsetFromRest(string bone, Vector3 offset) => OffsetFromRest(Find(bone), offset);

    public void OffsetFromRest(int bone, Vector3 offset)
    {
        if ((uint)bone >= (uint)Mask.Length) return;
        SetLocalPosition(bone, _bones.RestPosition[bone] + offset);
    }

    internal void Resize()
    {
        int n = _bones.Count;
        if (Mask.Length == n) return;
        Rot = new Quaternion[n];
        Pos = new Vector3[n];
        Scale = new Vector3[n];
        Mask = new byte[n];
    }

    internal void Clear() => Array.Clear(Mask);

    /// <summary>Moves this pose toward another by w (0 keeps this, 1 takes the other); a channel only one side wrote mixes with the rest value.</summary>
    internal void BlendToward(Pose other, float w)
    {
        for (int i = 0; i < Mask.Length; i++)
        {
            byte a = Mask[i], b = other.Mask[i];
            if ((a | b) == 0) continue;
            if (((a | b) & RotBit) != 0)
            {
                var ra = (a & RotBit) != 0 ? Rot[i] : _bones.RestRotation[i];
                var rb = (b & RotBit) != 0 ? other.Rot[i] : _bones.RestRotation[i];
                Rot[i] = Quaternion.Slerp(ra, rb, w);
            }
            if (((a | b) & PosBit) != 0)
            {
                var pa = (a & PosBit) != 0 ? Pos[i] : _bones.RestPosition[i];
                var pb = (b & PosBit) != 0 ? other.Pos[i] : _bones.RestPosition[i];
                Pos[i] = Vector3.Lerp(pa, pb, w);
            }
            if (((a | b) & ScaleBit) != 0)
            {
                var sa = (a & ScaleBit) != 0 ? Scale[i] : _bones.RestScale[i];
                var sb = (b & ScaleBit) != 0 ? other.Scale[i] : _bones.RestScale[i];
                Scale[i] = Vector3.Lerp(sa, sb, w);
            }
            Mask[i] = (byte)(a | b);
        }
    }

    private int Find(string bone) => _bones.IndexOf(bone);
}
