/*
 * Carries the nodes and skin renderers of one built figure from `CharacterRig.BuildWithParts` to
 * its callers, and supplies the values that are wired into subclass fields by name.
 */
using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>The nodes of a built figure beyond the fields of <c>Character</c>, for the builders of the player and rivals.</summary>
public sealed class CharacterRigParts
{
    public required GameObject Root { get; init; }
    public required Transform Model { get; init; }
    public required Transform Head { get; init; }
    public required MeshRenderer SkinHeadMesh { get; init; }
    public required MeshRenderer SkinBodyTopMesh { get; init; }
    public required MeshRenderer SkinRightArmMesh { get; init; }
    public required MeshRenderer SkinLeftArmMesh { get; init; }
    public required MeshRenderer SkinRightLegMesh { get; init; }
    public required MeshRenderer SkinLeftLegMesh { get; init; }
    public required Material SkinMaterial { get; init; }
    /// <summary>
    /// This and the four members below are null when the figure was built without `PlayerExtras`,
    /// so check before use.
    /// </summary>
    public Transform? EffectTopHold { get; init; }
    public Transform? EffectBackHold { get; init; }
    public Transform? TextHolder { get; init; }
    public MeshRenderer? BackupCircle { get; init; }
    public MeshRenderer? MainCircle { get; init; }

    /// <summary>
    /// Gives the six skin renderers as one sequence, for changes that must reach the whole skin.
    /// </summary>
    public IEnumerable<MeshRenderer> SkinMeshes =>
        [SkinHeadMesh, SkinBodyTopMesh, SkinRightArmMesh, SkinLeftArmMesh, SkinRightLegMesh, SkinLeftLegMesh];
}
