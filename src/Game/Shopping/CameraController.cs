namespace RunwayRush.Game;

// The game scene holds this manager; it is filled in with its own feature (the camera rig), in partial
// files beside this one.
public partial class CameraController : SceneSingleton<CameraController>
{
}
