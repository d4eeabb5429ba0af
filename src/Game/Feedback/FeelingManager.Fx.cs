using System.Collections;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Feedback;

// The flying icons: gold and stars that fly from one point of the screen to another, and the
// emotion faces that rise and fade over the rating screen. Positions are canvas positions (what
// Transform.Position of an element under the root canvas holds: units from the bottom-left, Y up).
// Every icon is a copy from a pool of its template, parked under efxHolder between flights.
public partial class FeelingManager
{
    public const float IconScale = 0.65f;
    public const int EmotionCount = 10;
    public const float EmotionRise = 300f;

    public GameObject gold = null!;
    public GameObject star = null!;
    public GameObject emo = null!;
    public Transform efxHolder = null!;
    public Sprite fun1 = null!, fun2 = null!, fun3 = null!, sad1 = null!, sad2 = null!, sad3 = null!;

    [NonCloned] private ObjectPool<GameObject>? goldPool, starPool, emoPool;

    /// <summary>Fifteen to twenty-four gold icons burst out around the start and fly to the end.</summary>
    public void GetGoldFx(Vector3 startPos, Vector3 endPos)
    {
        var pool = Pool(ref goldPool, gold);
        for (int k = 0; k < Rand.Range(15, 25); k++)
            Fly(pool, startPos, endPos, Rand.Range(0.3f, 0.8f), null);
    }

    /// <summary>Exactly <paramref name="count"/> stars; each one arriving plays the gold sound.</summary>
    public void GetStarFx(Vector3 startPos, Vector3 endPos, int count)
    {
        var pool = Pool(ref starPool, star);
        for (int k = 0; k < count; k++)
            Fly(pool, startPos, endPos, Rand.Range(0.3f, 0.7f), () => PlaySoundOneShot(addGoldSound));
    }

    /// <summary>Ten happy (or sad) faces, one every 0.2 s, rising from the start and fading out.</summary>
    public void ShowEmotionFx(Vector3 startPos, bool isFun) => StartRoutine(ie_ShowEmotion(startPos, isFun));

    private IEnumerator ie_ShowEmotion(Vector3 startPos, bool isFun)
    {
        for (int i = 0; i < EmotionCount; i++)
        {
            yield return Yielders.Get(0.2f);
            var pool = Pool(ref emoPool, emo);
            var icon = pool.Get(efxHolder);
            var t = icon.Transform;
            t.Position = new Vector3(startPos.X + Rand.Range(-300f, 300f), startPos.Y, 0f);
            var image = icon.GetComponent<Image>();
            float r = Rand.Value;
            if (image != null)
            {
                image.Alpha = 1f;
                image.Sprite = isFun ? (r < 0.33f ? fun1 : r < 0.66f ? fun2 : fun3) : (r < 0.33f ? sad1 : r < 0.66f ? sad2 : sad3);
                image.DoFade(0f, 1.9f).SetEase(Ease.InQuint);
            }
            t.DoLocalMoveY(EmotionRise, 2f).SetEase(Ease.Linear).OnComplete(() => pool.Release(icon));
        }
    }

    // One icon: a burst to a random point near the start, then the flight to the end.
    private void Fly(ObjectPool<GameObject> pool, Vector3 startPos, Vector3 endPos, float burstTime, Action? onArrive)
    {
        var icon = pool.Get(efxHolder);
        var t = icon.Transform;
        t.Position = startPos;
        t.LocalScale = new Vector3(IconScale);
        var burst = new Vector3(startPos.X + Rand.Range(-125f, 125f), startPos.Y + Rand.Range(-50f, 50f), 0f);
        float flight = Rand.Range(0.8f, 1.2f);
        t.DoMove(burst, burstTime).SetEase(Ease.InQuad).OnComplete(() =>
            t.DoMove(new Vector3(endPos.X, endPos.Y, 0f), flight).SetEase(Ease.InQuad).OnComplete(() =>
            {
                onArrive?.Invoke();
                pool.Release(icon);
            }));
    }

    // The pool of a template, made on first use (the scene sets the templates after this wakes).
    private ObjectPool<GameObject> Pool(ref ObjectPool<GameObject>? pool, GameObject template)
    {
        if (pool == null || !ReferenceEquals(pool.Template, template)) pool = new ObjectPool<GameObject>(template, 0, efxHolder);
        return pool;
    }
}
