namespace RunwayRush.DevTools;

/// <summary>The moments the bot pauses at before acting, as a person takes a beat to react.</summary>
public enum BotSituation
{
    StartButton,
    ShopStart,
    CabinButton,
    CabinLook,
    SalonColour,
    SalonDone,
    Showcase,
    ShowcaseYes,
    PoseTab,
    Pose,
    PoseClose,
    Rate,
    Next,
    Plain,
    Bonus,
    AdClose,
    Consent,
    Take,
    ShopOpen,
    ShopTab,
    ShopBuy,
    ShopUnlock,
    ShopClose,
    TutorialTap,
    RewardOpen,
    RewardClaim,
    RewardCollect,
    RewardClose,
}
