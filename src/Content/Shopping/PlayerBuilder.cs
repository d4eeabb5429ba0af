using System.Numerics;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// Builds the player as the game scene holds it: the chibi figure with a
/// <see cref="PlayerController"/> on its root (tag "Player", a kinematic body with a solid capsule,
/// a navigation agent), the player's extra nodes (ground circles, effect points, text holder, the
/// rating badge's turning node) and the two labels above the head (title and rating badge) on a
/// label canvas drawn under every screen.
/// </summary>
public static class PlayerBuilder
{
    public const string Tag = "Player";

    /// <summary>The radius of the player's body collider and navigation agent.</summary>
    public const float BodyRadius = 0.28f;

    /// <summary>The plain skin of the player; the level reset restores it.</summary>
    public static readonly Color PlainSkin = RigMaterials.DefaultSkin;

    public static PlayerController Build(Joystick joystick, Transform? parent = null)
    {
        var originSkin = RigMaterials.Skin(PlainSkin, "player.skin.origin");
        var parts = CharacterRig.BuildWithParts(parent, new RigOptions
        {
            Name = "Player",
            CharacterType = typeof(PlayerController),
            PlayerExtras = true,
            SkinMaterial = originSkin,
        });
        var root = parts.Root;
        root.Tag = Tag;
        var player = root.GetComponent<PlayerController>()!;

        root.AddComponent<KinematicBody>();
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = RigLayout.TopOfHead;
        body.Center = new Vector3(0f, RigLayout.TopOfHead * 0.5f, 0f);

        var agent = root.AddComponent<NavAgent>();
        agent.Radius = BodyRadius;
        agent.Speed = PlayerController.WalkSpeed;
        agent.UpdateRotation = false;
        player.agent = agent;
        player.joystick = joystick;

        player.originSkinMat = originSkin;
        player.skinMaterial = originSkin.Clone("player.skin");
        player.hairMaterial = new Material(ShaderKind.Lit, Color.White, "player.hair");
        var ownHair = root.GetComponentInChildren<BaseHairCap>(includeInactive: true)?.cap;
        player.baseHair = ownHair == null ? null : ownHair.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        player.baseHairMaterial = player.baseHair?.Material;

        var rateRot = new GameObject("rateRot", root.Transform).Transform;
        var rateAnchor = new GameObject("rateAnchor", rateRot).Transform;
        rateAnchor.LocalPosition = new Vector3(0f, 1f, 0f);
        player.rateRot = rateRot;

        PlayerLabels.Build(player, rateAnchor);
        return player;
    }
}
