namespace Hushfall.Game;

/// What the house ad network needs drawn in the game window. Full-screen cards cover the game
/// and stand it still until they close.
public interface IHouseAdScreen
{
    /// Shows the banner strip; `clicked` runs when the player presses it.
    void ShowBanner(BannerPosition position, Action clicked);
    void HideBanner();

    /// A full-screen card whose close button appears after `closeAfter` seconds of real time.
    void ShowCard(string headline, float closeAfter, Action closed);

    /// A full-screen video card counting `seconds` down; `finished` runs when it reaches 0,
    /// `closed` when the player closes it, early or after.
    void ShowVideo(float seconds, Action finished, Action closed);

    /// The app went to the background or came back; a running count-down waits meanwhile.
    void SetPaused(bool paused);
}
