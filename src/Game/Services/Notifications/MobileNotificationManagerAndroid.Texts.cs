/*
 * Holds the wording and timing of the local notifications as parallel arrays that the scheduling
 * methods read by one shared index. Title i goes out with text i, and a reminder also takes step
 * i, so entries must be added, removed or moved across a whole set together. The title arrays
 * decide how many messages are sent.
 */
namespace RunwayRush.Game.Services;

// The messages, exactly as shipped (typographic apostrophes, the trailing space and the double
// space are part of the texts).
public sealed partial class MobileNotificationManagerAndroid
{
    /// <summary>
    /// Entry i fires i * 10 + 10 seconds after SetupDailyNoti runs, so index 2 comes at 30 s.
    /// </summary>
    public static readonly string[] WelcomeTitles =
    [
        "Are you a FASHIONISTA?", "Aww, So attractive", "Heyy hot hot hot", "Oh, a fashion queen", "Wonderful", "Woww Greattt",
    ];

    /// <summary>
    /// A text missing for a title throws in SetupDailyNoti after the earlier messages were sent,
    /// and SetupRemindNoti, called next, is not reached.
    /// </summary>
    public static readonly string[] WelcomeTexts =
    [
        "Prepare for the coming fashion show now",
        "Open now or you\u2019re gonna miss this reward",
        "Claim new items and become a queen",
        "Did you claim rewards today? Do it now",
        "Let\u2019s play to get more rewards",
        "Many beautiful items. Open to claim now",
    ];

    /// <summary>Reminder i fires after RemindSteps[i] x 10 seconds.</summary>
    public static readonly int[] RemindSteps = [1, 2, 4, 6, 8, 10, 12, 15, 18, 22, 26, 30];

    /// <summary>
    /// Index 3 pairs with RemindSteps[3] = 6 and so fires 60 s after scheduling.
    /// </summary>
    public static readonly string[] RemindTitles =
    [
        "Victory is yours!",
        "Are you a FASHIONISTA? ",
        "I know you\u2019re a fashion queen",
        "Do you wanna be famous?",
        "Hey, YOU. Don\u2019t give up",
        "You\u2019re so close!",
        "A winner never stops trying",
        "Your friends are playing now",
        "You\u2019ve received challenges from other users",
        "Enjoy your day with perfect outfits",
        "OMG, you have good fashion sense",
        "Hey Long time no see",
    ];

    /// <summary>
    /// Texts beyond the last title are never sent.
    /// </summary>
    public static readonly string[] RemindTexts =
    [
        "Let\u2019s play and increase your winnings",
        "Prepare for the coming fashion show now",
        "Show us your gorgeous outfit",
        "Open app  and become a celebrity in this game",
        "I know you\u2019re a potential fashion icon. Prove yourself now!",
        "Time\u2019s running out! Finish your dream of being a fashion icon",
        "Open app and beat other players. Ready?",
        "Open app and beat them all to become the first fashion queen.",
        "Play now and become the Fashion champion",
        "Are you ready to become a Fashion pro?",
        "Show us your favorite outfits now",
        "Let\u2019s play and show us your upgraded skills.",
    ];
}
