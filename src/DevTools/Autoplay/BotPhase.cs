namespace RunwayRush.DevTools;

/// <summary>Which part of the game the autoplay bot is playing, as it reads the open screens.</summary>
public enum BotPhase
{
    Booting,
    StartScreen,
    Inventory,
    Rewards,
    Styles,
    Shopping,
    Cabin,
    Salon,
    Show,
    Leaderboard,
    Results,
    Advert,
    Transition,
    Tutorial,
    Lookbook,
    Done,
    Failed,
}
