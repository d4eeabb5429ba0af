using RunwayRush.Engine;

namespace RunwayRush.Game;

// The map's calls into the parts of the game built beside it: the game manager's configuration and
// profile, the player, the rivals, the sounds, analytics and the ads. Each method is the one place
// that names its part; the shelves, salons, walls and camera rig call these too. Where a part is not
// in the game yet the method says what it does instead.
public partial class MapManager
{
    private static GameObject? playerCache;
    private static Runtime? playerCacheRuntime;
    private static int playerSearchFrame = -1;

    /// <summary>The game configuration: the game manager's <c>config</c> (a scene without one: its GameConfig).</summary>
    internal static GameConfig? Config() =>
        GameManager.Exists() && GameManager.ins.config != null ? GameManager.ins.config : EngineObject.FindObjectOfType<GameConfig>(includeInactive: true);

    /// <summary>The profile (the game manager's <c>data.playerData</c>); a fresh one when there is none.</summary>
    internal static PlayerData Profile() => Data()?.playerData ?? fallbackProfile;

    internal static DataManager? Data() =>
        GameManager.Exists() && GameManager.ins.data != null ? GameManager.ins.data : EngineObject.FindObjectOfType<DataManager>(includeInactive: true);

    private static readonly PlayerData fallbackProfile = PlayerData.CreateNew(0);

    /// <summary>
    /// The player's root object: the scene's object tagged "Player" that carries a kinematic body.
    /// Looked up at most once a frame while there is none, then kept until it dies.
    /// </summary>
    internal static GameObject? PlayerObject()
    {
        var rt = Runtime.Current;
        if (playerCache is { } cached && cached.IsAlive && ReferenceEquals(playerCacheRuntime, rt)) return cached;
        playerCache = null;
        if (playerSearchFrame == rt.FrameCount && ReferenceEquals(playerCacheRuntime, rt)) return null;
        playerSearchFrame = rt.FrameCount;
        playerCacheRuntime = rt;
        foreach (var body in EngineObject.FindObjectsOfType<KinematicBody>())
        {
            if (!body.CompareTag("Player")) continue;
            playerCache = body.GameObject;
            break;
        }
        return playerCache;
    }

    internal static Transform? PlayerRoot() => PlayerObject()?.Transform;

    /// <summary>The player's visible body (the child named "model"), or the root itself.</summary>
    internal static Transform? PlayerModel()
    {
        var root = PlayerRoot();
        return root == null ? null : root.Find("model") ?? root;
    }

    /// <summary>The player's outfit: the player controller, or the character on the player's root; none without a player.</summary>
    internal static Character? PlayerCharacter()
    {
        if (PlayerController.Exists()) return PlayerController.ins;
        var player = PlayerObject();
        return player == null ? null : player.GetComponent<Character>();
    }

    /// <summary>The value the player wears in a category; None without a character.</summary>
    internal static int PlayerWears(ItemType category)
    {
        var c = PlayerCharacter();
        if (c == null) return 0;
        return category switch
        {
            ItemType.Hat => (int)c.hatType,
            ItemType.Skirt => (int)c.skirtType,
            ItemType.Shirt => (int)c.shirtType,
            ItemType.Shoe => (int)c.shoeType,
            ItemType.Emotion => (int)c.emotionType,
            ItemType.Hair => (int)c.hairType,
            ItemType.FullDress => (int)c.dressType,
            ItemType.Glass => (int)c.glassType,
            ItemType.Bag => (int)c.bagType,
            ItemType.Wing => (int)c.wingType,
            ItemType.Neck => (int)c.neckType,
            _ => 0,
        };
    }

    /// <summary>Tints the player's take circle (its main fill circle).</summary>
    internal static void TintPlayerCircle(Color color)
    {
        var root = PlayerRoot();
        var circle = root == null ? null : root.FindDeep("mainCircle");
        if (circle == null) return;
        var ring = circle.GetComponent<MeshRenderer>();
        if (ring != null && ring.Material != null) ring.Material.Color = color;
        var image = circle.GetComponent<Image>();
        if (image != null) image.Color = color;
        var sprite = circle.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Color = color;
    }

    internal static void PlayerSitDown(Transform desk)
    {
        if (PlayerController.Exists()) PlayerController.ins.SitDown(desk);
        else Log.Info("player sits down at " + desk.Name);
    }

    internal static void PlayerEnterSkinCapsule(Transform capsule)
    {
        if (PlayerController.Exists()) PlayerController.ins.EnterSkinCapsule(capsule);
        else Log.Info("player enters " + capsule.Name);
    }

    /// <summary>Puts the player at the start of the catwalk, facing forward.</summary>
    internal static void PlayerMoveToStage()
    {
        if (PlayerController.Exists())
        {
            PlayerController.ins.MoveToStage();
            return;
        }
        var root = PlayerRoot();
        if (root == null) return;
        root.Position = ins.startCatwalkPos;
        var model = PlayerModel();
        if (model != null) model.Rotation = System.Numerics.Quaternion.Identity;
    }

    internal static void EnemyWearAllClothes()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.WearAllClothes();
    }

    internal static void EnemyMoveEnemyToStage()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.MoveEnemyToStage();
    }

    internal static void EnemyPerformSignal()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.PerformSignal();
    }

    internal static void PlayCircleSound()
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
    }

    internal static void PlayWearFailSound()
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
    }

    internal static void Checkpoint(int n) => GoogleAnalyticsManager.Checkpoint(n);

    internal static void LogEvent(string name) => GoogleAnalyticsManager.LogEvent(name);

    internal static void ShowBanner() => AdsManager.ShowBanner(true);

    internal static void ShowMsg(string text)
    {
        if (UIManager.Exists() && UIManager.ins.msg != null) UIManager.ins.ShowMsg(text);
        else Log.Info("message: " + text);
    }
}
