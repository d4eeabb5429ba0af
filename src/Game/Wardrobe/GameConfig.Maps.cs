using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

public sealed partial class GameConfig
{
    public static readonly Vector3 ClassroomPosition = new(0f, -0.29f, -6.47f);
    public static readonly Vector3 BeachPosition = new(0f, -0.41f, -6.33f);

    /// <summary>
    /// Loads the classroom backdrop in the background, places a copy under the stage zone and
    /// hands it, hidden, to <paramref name="placed"/> (the map keeps it). A failed load places nothing.
    /// </summary>
    public void LoadClassroomMap(Transform stageZone, Action<GameObject> placed) =>
        LoadStageMap(classroomRef, ClassroomPosition, stageZone, placed);

    /// <summary>As <see cref="LoadClassroomMap"/>, for the beach backdrop.</summary>
    public void LoadBeachMap(Transform stageZone, Action<GameObject> placed) =>
        LoadStageMap(beachRef, BeachPosition, stageZone, placed);

    private static void LoadStageMap(string address, Vector3 localPosition, Transform stageZone, Action<GameObject> placed)
    {
        ArgumentNullException.ThrowIfNull(stageZone);
        ArgumentNullException.ThrowIfNull(placed);
        AssetStore.Instance.LoadAsync<GameObject>(address, result =>
        {
            if (!result.Succeeded || !result.Asset || !stageZone) return;
            var copy = Instantiate(result.Asset!, stageZone);
            copy.Transform.LocalScale = new Vector3(20f, 20f, 20f);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalPosition = localPosition;
            placed(copy);
            copy.SetActive(false);
        });
    }
}
