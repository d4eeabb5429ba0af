using System.Numerics;
using RunwayRush.Content.Support;
using RunwayRush.Content.Wardrobe;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Show;

namespace RunwayRush.Content.Show;

/// <summary>
/// The five rivals of the game scene, built on the character rig with an <see cref="Enemy"/> on
/// each root (tag "Enemy", a kinematic body with a solid capsule so each gets a blob shadow, a
/// navigation agent), standing in a loose line near the entrance, and their labels (title over
/// name) on a canvas of their own under every screen. They go into the manager's list in a fixed
/// order. Call inside a scene build (Awake held back), after the manager exists.
/// </summary>
public static class RivalsBuilder
{
    public const string Tag = "Enemy";
    public const int LabelSortOrder = -10;
    public const float WalkSpeed = 3.2f;

    /// <summary>Skin tones of the five rivals, in list order.</summary>
    public static readonly Color[] Skins =
    {
        Palette.Hex(0xF7D9C9), Palette.Hex(0xE8B894), Palette.Hex(0xC68A63), Palette.Hex(0x9C6548), Palette.Hex(0x6E4632),
    };

    public static List<Enemy> Build(EnemyManager manager, Vector3 entrance, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var root = new GameObject("Rivals", parent).Transform;
        var labels = Ui.Canvas("RivalLabels", LabelSortOrder);
        manager.enemyList.Clear();
        for (int i = 0; i < Skins.Length; i++)
        {
            var spot = entrance + new Vector3(-1.4f * (i + 1), 0f, 0.8f * (i % 2));
            manager.enemyList.Add(BuildOne(root, labels, i, spot));
        }
        return manager.enemyList;
    }

    private static Enemy BuildOne(Transform parent, Canvas labels, int index, Vector3 position)
    {
        var parts = CharacterRig.BuildWithParts(parent, new RigOptions
        {
            Name = "Rival" + (index + 1),
            CharacterType = typeof(Enemy),
            SkinColor = Skins[index],
        });
        var go = parts.Root;
        go.Tag = Tag;
        go.Transform.Position = position;
        var enemy = go.GetComponent<Enemy>()!;
        enemy.model = parts.Model;

        go.AddComponent<KinematicBody>();
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.28f;
        body.Height = RigLayout.TopOfHead;
        body.Center = new Vector3(0f, RigLayout.TopOfHead * 0.5f, 0f);

        var agent = go.AddComponent<NavAgent>();
        agent.Radius = 0.28f;
        agent.Speed = WalkSpeed;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 540f;
        agent.StoppingDistance = 0.05f;
        enemy.agent = agent;

        var holder = new GameObject("textHolder", go.Transform).Transform;
        holder.LocalPosition = new Vector3(0f, RigLayout.TopOfHead + 0.3f, 0f);
        enemy.textHolder = holder;
        var label = Ui.WorldLabel(labels, "RivalLabel" + (index + 1), holder, Vector3.Zero, new Vector2(420, 130));
        CharacterLabels.Apply(label, keepVisible: false);
        enemy.titTxt = UiKit.Label(label, "TitTxt", "", 40, Palette.PureWhite, Anchor.StretchTop, new Vector2(0, 56), Vector2.Zero, Palette.UiPlum);
        enemy.nameTxt = UiKit.Label(label, "NameTxt", "", 50, Palette.PureWhite, Anchor.StretchBottom, new Vector2(0, 66), Vector2.Zero, Palette.UiPlum);
        return enemy;
    }
}
