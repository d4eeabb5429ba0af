using System.Numerics;
using RunwayRush.Game.Show;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

/// <summary>
/// The rivals of the level and what moves them through it: names and preset outfits at the level
/// set-up, gathering at the entrance, the shopping, the completed outfits and the move to the
/// stage at the end of shopping, and the order of the catwalk (<see cref="curCandidate"/>). Every
/// operation acts on each rival of <see cref="enemyList"/>, in list order. The rivals' preset
/// wear routines run on this manager, so hiding a rival does not cut them short.
/// </summary>
public partial class EnemyManager : SceneSingleton<EnemyManager>
{
    public List<Enemy> enemyList = new();
    public int curCandidate;

    public EmotionType[] presetEmo =
    {
        EmotionType.Emotion2, EmotionType.Emotion4, EmotionType.Emotion10, EmotionType.Emotion11, EmotionType.Emotion15,
        EmotionType.Emotion16, EmotionType.Emotion17, EmotionType.Emotion18, EmotionType.Emotion20, EmotionType.Emotion21,
    };

    public ShirtType[] presetShirt =
    {
        ShirtType.Swim1, ShirtType.Swim2, ShirtType.Swim3, ShirtType.Swim5,
        ShirtType.Swim6, ShirtType.Swim7, ShirtType.Swim8, ShirtType.Swim10,
    };

    public SkirtType[] presetSkirt =
    {
        SkirtType.Trouser26, SkirtType.Trouser6, SkirtType.Trouser18, SkirtType.Trouser21,
        SkirtType.Trouser23, SkirtType.Trouser27, SkirtType.Trouser28, SkirtType.Trouser29,
    };

    public HairType[] presetHair =
    {
        HairType.Hair1, HairType.Hair3, HairType.Hair6, HairType.Hair8, HairType.Hair10,
        HairType.Hair11, HairType.Hair14, HairType.Hair22, HairType.Hair21, HairType.Hair24,
    };

    public ShoeType[] presetShoe =
    {
        ShoeType.Shoe9, ShoeType.Shoe10, ShoeType.Shoe1, ShoeType.Shoe8, ShoeType.Shoe17, ShoeType.Shoe2,
    };

    // This run's copy of the name list, shuffled again at each level (the shared list is never
    // changed: engines running side by side would otherwise shuffle one array at once).
    private readonly string[] _names = NameUtility.NAME_LIST.ToArray();

    /// <summary>Level load: fresh names (the list shuffled), titles and preset outfits.</summary>
    public void SetupEnemy()
    {
        GameHelper.Shuffle(_names);
        for (int i = 0; i < enemyList.Count; i++) enemyList[i].Setup(_names[i]);
    }

    /// <summary>Next level: everything taken off, back to the entrance, fresh names and outfits.</summary>
    public void ResetAllEnemy()
    {
        GameHelper.Shuffle(_names);
        for (int i = 0; i < enemyList.Count; i++) enemyList[i].ResetEnemy(_names[i]);
    }

    /// <summary>The start button: every rival stands still, idle, near the entrance.</summary>
    public void DeactivateEnemy()
    {
        foreach (var e in enemyList)
        {
            e.isActive = false;
            e.Place(e.StandingPointNearEntrance());
            e.Transform.Rotation = Quaternion.Identity;
            e.curState = EnemyState.Idle;
            if (e.agent.IsActiveAndEnabled) e.agent.IsStopped = true;
            e.speed = 0f;
            e.anim.SetFloat("Speed", 0f);
        }
    }

    /// <summary>The shop door has opened: every rival goes shopping.</summary>
    public void ActivateEnemy()
    {
        foreach (var e in enemyList) e.Activate();
    }

    public void PauseAllEnemy()
    {
        foreach (var e in enemyList)
        {
            e.anim.Enabled = false;
            e.isActive = false;
            if (e.agent.IsActiveAndEnabled) e.agent.IsStopped = true;
        }
    }

    public void ContinueAllenemy()
    {
        foreach (var e in enemyList)
        {
            e.anim.Enabled = true;
            e.isActive = true;
            e.agent.IsStopped = false;
        }
    }

    /// <summary>End of shopping: every empty slot that matters gets an item.</summary>
    public void WearAllClothes()
    {
        foreach (var e in enemyList) e.WearAllClothes();
    }

    /// <summary>End of shopping: every rival waits, idle, at the start of the catwalk.</summary>
    public void MoveEnemyToStage()
    {
        curCandidate = 0;
        var start = MapManager.ins.startCatwalkPos;
        foreach (var e in enemyList)
        {
            e.agent.Enabled = false;
            e.Transform.Position = start;
            e.agent.Enabled = true;
            e.agent.Separation = true;
            e.curState = EnemyState.Idle;
        }
    }

    public void CalculateScoreAll()
    {
        foreach (var e in enemyList) e.CalculateScore();
    }
}
