using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Show;

/// <summary>
/// The show's screen: gold and theme along the top, the five-star rating panel the walking rival
/// is rated on, the pose tab the player picks a pose from, the skip button, and the white camera
/// flash. The rating panel opens and closes on each rival's schedule (the catwalk routines drive
/// it); a rating is kept at the first click. The flash routine <see cref="ie_TakePhoto"/> runs on
/// whoever is walking and is kept in <see cref="photoCou"/>.
/// </summary>
public partial class CanvasRatePerformance : UICanvas
{
    public GameObject? selectedImg;
    public GameObject animTable = null!;
    public GameObject rateTable = null!;
    public Button animTabBtn = null!;
    public List<AnimItem> listAnim = new();
    public Text goldTxt = null!;
    public Text themeTxt = null!;
    public Image iconTheme = null!;
    public GameObject whitePanel = null!;
    public Button skipBtn = null!;
    public Transform spawnEmoPos = null!;
    public Routine? photoCou;
    public string chosenAnim = "";
    public GameObject[] starOns = new GameObject[5];
    public bool isRated;
    public int photoInterval = 3;

    public override void OnOpen()
    {
        base.OnOpen();
        chosenAnim = "";
        // No pose is picked at the start of a show: no button may still look picked from the last one.
        foreach (var item in listAnim) item.bg.SetActive(false);
        rateTable.SetActive(false);
        whitePanel.SetActive(false);
        animTable.SetActive(false);
        Setup();
        skipBtn.GameObject.SetActive(GameManager.ins.data.playerData.playTime > 1);
        skipBtn.Interactable = true;
    }

    public void Setup()
    {
        goldTxt.Value = GameManager.ins.data.playerData.coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var theme = MapManager.ins.currentTheme;
        themeTxt.Value = theme.theme.ToString();
        iconTheme.Sprite = theme.sprite;
        isRated = false;
        foreach (var star in starOns) star.SetActive(false);
        foreach (var item in listAnim) item.isClickable = true;
    }

    /// <summary>A star button, 0 to 4: the walking rival gets temp + 1 stars, once per walk.</summary>
    public void OnBtnClickStar(int temp)
    {
        if (isRated) return;
        int walking = EnemyManager.ins.curCandidate - 1;
        if (walking < 0 || walking >= EnemyManager.ins.enemyList.Count) return;
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.voteSound);
        for (int i = 0; i < starOns.Length; i++) starOns[i].SetActive(i <= temp);
        EnemyManager.ins.enemyList[walking].playerRated = temp + 1;
        isRated = true;
        FeelingManager.ins.ShowEmotionFx(spawnEmoPos.Position, temp > 1);
    }

    public void OnClickAnimTab()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        animTable.SetActive(!animTable.ActiveSelf);
    }

    public void OnClickCancel()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        animTable.SetActive(false);
    }

    public void OnClickSetting()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.OpenCanvas(CanvasID.CanvasSetting);
    }

    /// <summary>Cuts the rivals' walks short: the player walks next.</summary>
    public void OnClickSkip()
    {
        if (EnemyManager.ins.curCandidate >= EnemyManager.ins.enemyList.Count) return;
        skipBtn.Interactable = false;
        EnemyManager.ins.SkipAllCatwalk();
        rateTable.SetActive(false);
        whitePanel.SetActive(false);
        StopPhoto();
        EnemyManager.ins.PerformSignal();
        AdController.ins.ShowInter(0.1f);
    }

    /// <summary>
    /// A rival's rating-opens step, 2 s into its walk: the rating panel opens for it and the
    /// flashes go off on it. A flash routine still running from an earlier walk is stopped first,
    /// so two never run at once.
    /// </summary>
    public void RatingOpens(Behaviour rival)
    {
        rateTable.SetActive(true);
        Setup();
        StopPhoto();
        StartPhoto(rival);
    }

    /// <summary>A rival's rating-closes step, 7.5 s into its walk: panel, flash and flashes end.</summary>
    public void RatingCloses()
    {
        rateTable.SetActive(false);
        whitePanel.SetActive(false);
        StopPhoto();
    }

    /// <summary>Makes every pose button clickable or not.</summary>
    public void SetPosesClickable(bool clickable)
    {
        foreach (var item in listAnim) item.isClickable = clickable;
    }

    /// <summary>Stops the flash routine, on whichever contestant it runs.</summary>
    public void StopPhoto()
    {
        if (photoCou is { } running) running.Owner.StopRoutine(running);
        photoCou = null;
    }

    /// <summary>Starts a new flash routine on <paramref name="owner"/>, keeping its handle.</summary>
    public void StartPhoto(Behaviour owner) => photoCou = owner.StartRoutine(ie_TakePhoto());

    /// <summary>Camera flashes: one tick every 0.05 s; a flash lasts a tick and the next follows 3 to 6 ticks later.</summary>
    public IEnumerator ie_TakePhoto()
    {
        int count = 0;
        while (true)
        {
            count += 1;
            if (count == photoInterval)
            {
                whitePanel.SetActive(true);
                FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.photoSound);
            }
            if (count == photoInterval + 1)
            {
                whitePanel.SetActive(false);
                count = Rand.Range(-3, 1);
            }
            yield return Yielders.Get(0.05f);
        }
    }
}
