using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

public sealed partial class GameConfig
{
    public static readonly Vector3 ClassroomPosition = new(0f, -0.29f, -6.47f);
    public static readonly Vector3 BeachPosition = new(0f, -0.41f, -6.33f);

    /// <summary>
    /// Loads the classroom backdrop in the background, places a copy under the map's stage zone
    /// and stores it, hidden, in <see cref="MapManager.classRoom"/>; showing it is the map's. A
    /// failed load places nothing, and a load that completes when the map already holds its
    /// classroom places no second copy.
    /// </summary>
    public void LoadClassroomMap() =>
        LoadStageMap(classroomRef, ClassroomPosition, static () => MapManager.ins.classRoom, static copy => MapManager.ins.classRoom = copy);

    /// <summary>As <see cref="LoadClassroomMap"/>, for the beach backdrop, stored in <see cref="MapManager.beach"/>.</summary>
    public void LoadBeachMap() =>
        LoadStageMap(beachRef, BeachPosition, static () => MapManager.ins.beach, static copy => MapManager.ins.beach = copy);

    private static void LoadStageMap(string address, Vector3 localPosition, Func<GameObject?> held, Action<GameObject> store)
    {
        AssetStore.Instance.LoadAsync<GameObject>(address, result =>
        {
            if (!result.Succeeded || !result.Asset || held() != null) return;
            var copy = Instantiate(result.Asset!, MapManager.ins.stageZone.Transform);
            copy.Transform.LocalScale = new Vector3(20f, 20f, 20f);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalPosition = localPosition;
            store(copy);
            copy.SetActive(false);
        });
    }
}
